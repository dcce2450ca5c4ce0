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
/// characters', the props' and the levels' pictures and synthesising every sound. What the first
/// scene shows comes first, so that its first frame waits for as little as possible; the rest follows
/// in the background. A scene that asks for a picture or a sound not made yet makes it itself (or
/// waits for the core already making it): every asker gets the same one.
/// </summary>
public static class ContentWarmUp
{
    private static int s_started;

    /// <summary>Queues the work once per process, ordered for <paramref name="startScene"/>; returns at once.</summary>
    public static void Start(string startScene)
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0) return;
        bool menus = startScene is BootScene.NAME or MainMenuScene.NAME;
        ThreadPool.QueueUserWorkItem(menus ? static _ => ForMenus() : static _ => ForLevel());
    }

    // The boot screen shows no picture and starts the menu song; the menu a moment later shows the
    // characters and plays the effects.
    private static void ForMenus()
    {
        SoundBank bank = SoundBank.Shared;
        Parallel.Invoke(PaintCharacters, bank.MusicMenu.EnsureReady);
        StartupTimeline.Mark("firstPictures");
        bank.SynthesiseEffects(s_background);
        StartupTimeline.Mark("effects");
        Parallel.Invoke(s_background, PaintLevels, FireArt.PaintAll);
        StartupTimeline.Mark("allPictures");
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
        SoundBank.WaitForAll(bank, s_background);
        StartupTimeline.Mark("allSounds");
    }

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
