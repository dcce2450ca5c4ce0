/*
 * Gives audio tests a headless engine and known values in static fields, which would otherwise
 * carry over between tests in one process. The constructor resets the statics before it creates
 * the engine; a test then loads a scene with Load, advances it with Step and disposes the world at
 * the end.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Game.Tests.Audio;

/// <summary>A headless engine with the audio statics reset, and small clips to play.</summary>
internal sealed class AudioTestWorld : IDisposable
{
    public const double FRAME = 0.02;

    public AudioTestWorld(int seed = 7)
    {
        bfSFXManager.sm_instance = null;
        zuBGMManager.sm_instance = null;
        zuBGMManager.sm_play = zuBGMManager.Track.None;
        zuBGMManager.sm_playing = zuBGMManager.Track.None;
        zuBGMManager.sm_paused = false;
        bfBGMManager.sm_this = null;
        bfBGMManager.sm_play = -1;
        bfBGMManager.sm_playing = -1;
        bfBGMManager.sm_override = -1;
        bfBGMManager.sm_backup = -1;
        bfBGMManager.sm_resumeBackupCounter = 0;
        bfBGMManager.sm_paused = false;
        bfSettingsManager.sm_volumeSFX = 50f;
        bfSettingsManager.sm_volumeBGM = 50f;
        AudioListener.Volume = 1f;
        Engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = seed });
    }

    public Engine Engine { get; }

    public AudioModule Module => Engine.GetModule<AudioModule>()!;

    /// <summary>
    /// The buffer is silent mono at 8000 samples a second, so 0.5 s gives 4000 samples; the cast
    /// drops any fraction.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 1f) => AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    public void Load(string name, Action<Scene> build)
    {
        Engine.Scenes.Register(name, build);
        Engine.Scenes.LoadSceneNow(name);
    }

    /// <summary>Runs frames of 0.02 s: one physics step each at time scale 1.</summary>
    public void Step(int frames = 1) => Engine.Step(frames, FRAME);

    public void Dispose()
    {
        Engine.Dispose();
        // The volume is static and outlives the engine, so it goes back to full here too.
        AudioListener.Volume = 1f;
    }
}
