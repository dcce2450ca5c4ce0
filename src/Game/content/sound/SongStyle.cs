namespace Bonkfall.Game.Content.Sound;

/// <summary>The voice that plays a song's melody.</summary>
internal enum LeadVoice
{
    Square,
    Saw,
    Bell,
    Flute,
}

/// <summary>
/// How one tune goes: tempo, key, mode, chords (one scale degree per bar), the melody's
/// voice, the drum pattern (16 steps per bar, one string per drum) and the seed of its tune.
/// </summary>
internal sealed record SongStyle
{
    public required string Name { get; init; }
    public required float Bpm { get; init; }
    /// <summary>MIDI note of the key's tonic in the bass octave.</summary>
    public required int Root { get; init; }
    /// <summary>Semitones of the seven steps of the mode.</summary>
    public required int[] Scale { get; init; }
    /// <summary>Chord root per bar, as a scale degree (0 = tonic); the song is this many bars long.</summary>
    public required int[] Chords { get; init; }
    public required LeadVoice Lead { get; init; }
    public required uint Seed { get; init; }
    public string Kick { get; init; } = "x.......x.......";
    public string Snare { get; init; } = "....x.......x...";
    public string Hat { get; init; } = "..x...x...x...x.";
    /// <summary>Steps of the bass line in a bar: 'r' root, 'f' fifth, 'o' octave, '.' rest.</summary>
    public string Bass { get; init; } = "r...r...r...o...";
    public bool Arpeggio { get; init; } = true;
    public bool Pad { get; init; } = true;
    /// <summary>0 plays straight; up to about 0.3 delays the off-beat sixteenths.</summary>
    public float Swing { get; init; }
    public float LeadLevel { get; init; } = 0.32f;
    public float LeadCutoff { get; init; } = 3200f;
    /// <summary>Play the melody only, once (a jingle): no loop wrap, a held last chord.</summary>
    public bool OneShot { get; init; }
}
