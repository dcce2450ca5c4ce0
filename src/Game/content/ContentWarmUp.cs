using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Platform.Host;

namespace Bonkfall.Game.Content;

/// <summary>
/// Starts the pure, slow content work on other cores as the process starts: painting the
/// characters', the props' and the levels' pictures and synthesising every sound. The sounds a
/// player sets off first (the pull, the hits, the money's ring) and what the first scene shows come
/// first, so that its first frame and its first throw wait for as little as possible; the
/// rest follows in the background. The songs are made at the sound device's rate, once the device
/// has opened and told it. A scene that asks for a picture or a sound not made yet makes it itself
/// (or waits for the core already making it): every asker gets the same one, made once.
/// </summary>
public static class ContentWarmUp
{
    private static int s_started;

    /// <summary>
    /// Queues the work once per process, ordered for <paramref name="startScene"/>; returns at once.
    /// With <paramref name="soundDevice"/> the songs wait for the device's rate (see
    /// <see cref="SoundBank.FollowDevice"/>), else they are made at the usual rate.
    /// </summary>
    public static void Start(string startScene, bool soundDevice)
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0) return;
        if (soundDevice) SoundBank.FollowDevice(static () => SoundBank.Shared);
        // A few milliseconds on one core, beside the pictures: a throw in the first second is heard
        // from sounds already made.
        ThreadPool.QueueUserWorkItem(soundDevice ? static _ => FirstHeard() : static _ =>
        {
            SoundBank.Shared.UseMusicRate(0);
            FirstHeard();
        });
        bool menus = startScene is BootScene.NAME or MainMenuScene.NAME;
        ThreadPool.QueueUserWorkItem(menus ? static _ => ForMenus() : static _ => ForLevel());
    }

    private static void FirstHeard()
    {
        SoundBank.Shared.SynthesiseFirstHeard(s_oneCore);
        StartupTimeline.Mark("firstSounds");
    }

    // The device opens a tenth of a second or so after the start; past this wait the songs are
    // made at the usual rate rather than never.
    private static readonly TimeSpan s_rateWait = TimeSpan.FromSeconds(5);

    // The boot screen shows no picture and starts the menu song; the menu a moment later shows the
    // characters and plays the effects. The song is made on a core of its own as soon as the device
    // has told its rate, holding up none of the pictures (and no core while it waits).
    private static void ForMenus()
    {
        SoundBank bank = SoundBank.Shared;
        bank.MusicRateSettled.ContinueWith(static _ =>
        {
            SoundBank.Shared.MusicMenu.EnsureReady();
            StartupTimeline.Mark("menuSong");
        }, CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        PaintCharacters();
        StartupTimeline.Mark("firstPictures");
        bank.SynthesiseEffects(s_background);
        StartupTimeline.Mark("effects");
        Parallel.Invoke(s_background, PaintLevels, FireArt.PaintAll);
        StartupTimeline.Mark("allPictures");
        bank.WaitForMusicRate(s_rateWait);
        SoundBank.WaitForAll(bank, s_background);
        StartupTimeline.Mark("allSounds");
    }

    // A level's scene holds the characters, its props, its scenery, its HUD and its particle and fire
    // looks; nothing is heard before the first throw.
    private static void ForLevel()
    {
        Parallel.Invoke(PaintCharacters, PaintLevels, FireArt.PaintAll);
        StartupTimeline.Mark("firstPictures");
        SoundBank bank = SoundBank.Shared;
        bank.SynthesiseEffects(s_background);
        StartupTimeline.Mark("effects");
        bank.WaitForMusicRate(s_rateWait);
        SoundBank.WaitForAll(bank, s_background);
        StartupTimeline.Mark("allSounds");
    }

    private static readonly ParallelOptions s_oneCore = new() { MaxDegreeOfParallelism = 1 };

    // What is left once the first scene's pictures are painted runs beside its first frames: one core
    // stays free for the game itself.
    private static readonly ParallelOptions s_background = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };

    private static void PaintCharacters() => RagdollTemplates.PaintPictures(bfGameController.DEFAULT_CHARACTER);

    private static void PaintLevels() => Parallel.Invoke(
        OneShotPropArt.PaintAll,
        LevelArt.PaintAll,
        LevelHud.PaintPictures,
        ParticleSheets.PaintAll,
        FirstPackArt.PaintAll);
}
