using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Levels;

namespace Bonkfall.Game.Content;

/// <summary>
/// Starts the pure, slow content work on other cores as the process starts: synthesising every
/// sound and painting the characters', the props' and the levels' pictures. The scene builders then find them ready, or wait
/// only for what is still in progress, instead of doing it all in series before the first frame.
/// </summary>
public static class ContentWarmUp
{
    private static int s_started;

    /// <summary>Queues the work once per process; returns at once.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0) return;
        SoundBank.WarmUp();
        ThreadPool.QueueUserWorkItem(static _ => RagdollTemplates.PaintPictures(bfGameController.DEFAULT_CHARACTER));
        ThreadPool.QueueUserWorkItem(static _ => OneShotPropArt.PaintAll());
        ThreadPool.QueueUserWorkItem(static _ => LevelArt.PaintAll());
        ThreadPool.QueueUserWorkItem(static _ => ParticleSheets.PaintAll());
        ThreadPool.QueueUserWorkItem(static _ => FireArt.PaintAll());
        ThreadPool.QueueUserWorkItem(static _ => LevelHud.PaintPictures());
    }
}
