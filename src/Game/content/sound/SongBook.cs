/*
 * Holds the settings from which the songs are made; no audio is produced here. SoundBank.Build
 * lists these styles, and once the music rate is settled MakeSongs turns each into a deferred
 * clip, which FinishSong renders on first need. Each Name is also the clip's key in the bank's
 * dictionary, so two styles sharing one would leave a single clip reachable under it.
 */
namespace Bonkfall.Game.Content.Sound;

/// <summary>The game's music: one style per track, and the two jingles.</summary>
internal static class SongBook
{
    /// <summary>
    /// Static fields initialise in textual order, so the scales must stay above the styles; moved
    /// below, Scale would be null. Styles share these arrays by reference. A chord indexes them:
    /// degree 5 here is 9 semitones, so MENU's second bar has its root at 36 + 9 = 45.
    /// </summary>
    private static readonly int[] MAJOR = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] MINOR = { 0, 2, 3, 5, 7, 8, 10 };
    /// <summary>
    /// Differs from MINOR only in the sixth (9, not 8), which makes the triad on degree 3 major.
    /// </summary>
    private static readonly int[] DORIAN = { 0, 2, 3, 5, 7, 9, 10 };
    private static readonly int[] MIXOLYDIAN = { 0, 2, 4, 5, 7, 9, 10 };
    /// <summary>
    /// The raised fourth (6) makes the triad on degree 1 major: 2, 6, 9.
    /// </summary>
    private static readonly int[] LYDIAN = { 0, 2, 4, 6, 7, 9, 11 };
    /// <summary>
    /// The raised seventh (11) makes the triad on degree 4 major, a stronger pull back to the
    /// tonic.
    /// </summary>
    private static readonly int[] HARMONIC_MINOR = { 0, 2, 3, 5, 7, 8, 11 };

    // An easy-going menu tune: the familiar I-vi-IV-V under a bell melody.
    public static readonly SongStyle MENU = new()
    {
        Name = "music_menu", Bpm = 100, Root = 36, Scale = MAJOR, Chords = new[] { 0, 5, 3, 4, 0, 5, 3, 4 },
        Lead = LeadVoice.Bell, Seed = 11, Bass = "r.....r.r...o...", LeadLevel = 0.36f,
    };

    // The first pack's levels: driving minor rock with a square lead.
    public static readonly SongStyle IN_GAME_1 = new()
    {
        Name = "music_ingame1", Bpm = 128, Root = 33, Scale = MINOR, Chords = new[] { 0, 5, 2, 6, 0, 5, 3, 4 },
        Lead = LeadVoice.Square, Seed = 23, Kick = "x...x...x...x...", Hat = "x.x.x.x.x.x.x.x.", Bass = "r.r.r.r.o.r.f.r.",
        LeadCutoff = 2800f, LeadLevel = 0.26f,
    };

    /// <summary>
    /// Drum patterns left out fall back to SongStyle's defaults.
    /// </summary>
    public static readonly SongStyle ZEMLO_1 = new()
    {
        Name = "music_zemlo1", Bpm = 116, Root = 41, Scale = MAJOR, Chords = new[] { 0, 3, 4, 0, 0, 3, 4, 4 },
        Lead = LeadVoice.Flute, Seed = 31, Swing = 0.15f, Bass = "r..r..r...f.r...",
    };

    public static readonly SongStyle ZEMLO_2 = new()
    {
        Name = "music_zemlo2", Bpm = 122, Root = 38, Scale = DORIAN, Chords = new[] { 0, 3, 0, 3, 6, 3, 4, 4 },
        Lead = LeadVoice.Saw, Seed = 47, LeadCutoff = 2400f, Hat = "xxx.xxx.xxx.xxx.", Bass = "r...r.f.r...r.o.", LeadLevel = 0.24f,
    };

    /// <summary>
    /// Closes on two bars of degree 6, 10 semitones up, before looping to the tonic.
    /// </summary>
    public static readonly SongStyle ZEMLO_3 = new()
    {
        Name = "music_zemlo3", Bpm = 110, Root = 40, Scale = MINOR, Chords = new[] { 0, 3, 4, 0, 5, 3, 6, 6 },
        Lead = LeadVoice.Bell, Seed = 59, Bass = "r..r..r.r..r..o.", Snare = "....x..x....x...",
    };

    public static readonly SongStyle ZEMLO_4 = new()
    {
        Name = "music_zemlo4", Bpm = 134, Root = 34, Scale = MAJOR, Chords = new[] { 0, 4, 5, 3, 0, 4, 3, 4 },
        Lead = LeadVoice.Square, Seed = 67, LeadCutoff = 2200f, Kick = "x...x...x...x...", Hat = "..x...x...x...xx", Bass = "r.o.r.o.r.o.f.o.",
        Arpeggio = false, LeadLevel = 0.25f,
    };

    /// <summary>
    /// One snare hit per bar, on step 8 counted from 0, gives a half-time feel.
    /// </summary>
    public static readonly SongStyle ZEMLO_5 = new()
    {
        Name = "music_zemlo5", Bpm = 96, Root = 36, Scale = HARMONIC_MINOR, Chords = new[] { 0, 3, 4, 0, 5, 3, 4, 4 },
        Lead = LeadVoice.Flute, Seed = 79, Swing = 0.22f, Kick = "x.........x.....", Snare = "........x.......", Bass = "r.......f...r...",
    };

    /// <summary>
    /// After the tonic the chord roots step down: 31, then 41, 39, 38.
    /// </summary>
    public static readonly SongStyle ZEMLO_6 = new()
    {
        Name = "music_zemlo6", Bpm = 140, Root = 31, Scale = MINOR, Chords = new[] { 0, 6, 5, 4, 0, 6, 5, 4 },
        Lead = LeadVoice.Saw, Seed = 83, Kick = "x..x..x...x..x..", Hat = "x.x.x.x.x.x.x.x.", Bass = "r.rr.rr.r.rr.ro.", LeadCutoff = 3000f, LeadLevel = 0.24f,
    };

    /// <summary>
    /// The hat falls on every third step from 2, cutting across the four-step beat.
    /// </summary>
    public static readonly SongStyle ZEMLO_7 = new()
    {
        Name = "music_zemlo7", Bpm = 120, Root = 39, Scale = LYDIAN, Chords = new[] { 0, 1, 0, 1, 4, 3, 1, 0 },
        Lead = LeadVoice.Bell, Seed = 97, Hat = "..x..x..x..x..x.", Bass = "r.....f.....o...", Swing = 0.08f,
    };

    // A bright fanfare to start a match: IV to I, square lead over a quick arpeggio.
    public static readonly SongStyle JINGLE_MATCH_START = new()
    {
        Name = "jingle_match_start", Bpm = 168, Root = 36, Scale = MAJOR, Chords = new[] { 3, 0 },
        Lead = LeadVoice.Square, Seed = 5, OneShot = true, Bass = "r...r...r...r...", LeadLevel = 0.34f,
    };

    // A gentle close: V to I on bells and flute-soft pads, slower and warmer than the start.
    public static readonly SongStyle JINGLE_MATCH_END = new()
    {
        Name = "jingle_match_end", Bpm = 126, Root = 41, Scale = MIXOLYDIAN, Chords = new[] { 4, 0 },
        Lead = LeadVoice.Bell, Seed = 8, OneShot = true, Arpeggio = false, Bass = "r.......r.......", LeadLevel = 0.4f,
    };
}
