/*
 * Runs the sound showcase scene in an audio test world and steps it frame by frame through one
 * round of effects. After each new request it compares the audio module's count of started sources
 * with the count at the request before, and notes the effect's name if nothing started. Once the
 * round is over it checks the label's last text and that the in-game track is playing in a loop.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Tests.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Content;

public class SoundTestSceneTests
{
    [Fact]
    public void EveryEffectOfTheRoundSoundsOnItsOwnSourceWhileTheInGameMusicLoops()
    {
        using var world = new AudioTestWorld();
        SoundTestScene.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadSceneNow(SoundTestScene.NAME);
        SoundTestSequence seq = GameObject.Find("Sound Test Sequence")!.GetComponent<SoundTestSequence>()!;
        int rounds = SoundTestSequence.EFFECTS.Length;
        // One whole round of effects, frame by frame: each request starts one pooled source.
        float seconds = seq.m_delay + seq.m_interval * (rounds - 1) + 0.01f;
        var silent = new List<string>();
        int lastRequested = 0, startedBefore = world.Module.StartedCount;
        for (int f = 0; f < (int)MathF.Ceiling(seconds / (float)AudioTestWorld.FRAME); f++)
        {
            world.Step();
            if (seq.m_requested == lastRequested) continue;
            lastRequested = seq.m_requested;
            // m_next already stands one past the effect just requested, so the name lies one step
            // back. Adding rounds first keeps the index from going negative once m_next has
            // wrapped to 0, which then gives rounds - 1.
            if (world.Module.StartedCount == startedBefore) silent.Add(SoundTestSequence.EFFECTS[(seq.m_next + rounds - 1) % rounds]);
            startedBefore = world.Module.StartedCount;
        }
        Assert.Equal(rounds, seq.m_requested);
        Assert.True(silent.Count == 0, "no sound for: " + string.Join(", ", silent));
        Assert.Equal(SoundTestSequence.EFFECTS[rounds - 1], GameObject.Find(SoundTestScene.LABEL)!.GetComponent<Text>()!.Value);

        zuBGMManager music = zuBGMManager.GetInstance()!;
        Assert.Equal(zuBGMManager.Track.InGame1, zuBGMManager.sm_playing);
        Assert.True(music.Source!.IsPlaying && music.Source.Loop);
        Assert.Same(music.m_bgmInGame1, music.Source.Clip);
    }
}
