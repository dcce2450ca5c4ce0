using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Scenes.Menus;

namespace Bonkfall.Game.Content;

/// <summary>
/// Starts the pure, slow content work on other cores as the process starts: synthesising every
/// sound and painting the characters', the props' and the levels' pictures. The scene builders then find them ready, or wait
/// only for what is still in progress, instead of doing it all in series before the first frame.
/// </summary>
public static class ContentWarmUp
{
    private static int s_started;

    /// <summary>
    /// Queues the work once per process; returns at once. A run that starts in the menus needs the
    /// sound effects and none of these pictures for its first frame, so the effects get every core
    /// first there; a run that starts in a level needs all of it and starts all of it at once.
    /// A scene that asks for a picture not yet painted paints it itself: every asker gets the same one.
    /// </summary>
    public static void Start(string startScene)
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0) return;
        if (startScene is BootScene.NAME or MainMenuScene.NAME)
        {
            ThreadPool.QueueUserWorkItem(static _ =>
            {
                _ = SoundBank.Shared;
                PaintAll();
            });
            return;
        }
        SoundBank.WarmUp();
        ThreadPool.QueueUserWorkItem(static _ => PaintAll());
    }

    private static void PaintAll() => Parallel.Invoke(
        static () => RagdollTemplates.PaintPictures(bfGameController.DEFAULT_CHARACTER),
        OneShotPropArt.PaintAll,
        LevelArt.PaintAll,
        LevelHud.PaintPictures,
        ParticleSheets.PaintAll,
        FireArt.PaintAll);
}
