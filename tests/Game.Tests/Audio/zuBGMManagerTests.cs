/*
 * Checks that background music outlives scene loads, follows track requests and the volume
 * setting, and can be stopped, paused and resumed. StartWith boots a scene holding one player and
 * one changer and takes one step; LoadScene brings in later scenes on top of that. The tests then
 * read the static sm_instance, its audio source and the sm_play, sm_playing and sm_paused fields.
 * A track requested through Play or a changer is looked for only after a step, whereas Stop,
 * Resume and PauseMusic are checked straight after the call. xUnit builds a new instance per test,
 * so each test gets its own world.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Audio.zuBGMManager;

namespace Bonkfall.Game.Tests.Audio;

public sealed class zuBGMManagerTests : IDisposable
{
    private readonly AudioTestWorld _world = new();
    private readonly AudioClip _menu = AudioTestWorld.Clip("menu", 4f);
    private readonly AudioClip _inGame = AudioTestWorld.Clip("ingame", 4f);
    private readonly AudioClip _zemlo = AudioTestWorld.Clip("zemlo", 4f);

    public void Dispose() => _world.Dispose();

    private zuBGMManager AddPlayer(string name, AudioClip menu, AudioClip inGame)
    {
        var go = new GameObject(name);
        go.AddComponent<AudioSource>();
        zuBGMManager p = go.AddComponent<zuBGMManager>();
        p.m_bgmMenu = menu;
        p.m_bgmInGame1 = inGame;
        // Both Zemlo tracks share one clip on purpose: the test about two tracks of the same clip
        // depends on it.
        p.m_bgmInGameZemlo1 = _zemlo;
        p.m_bgmInGameZemlo2 = _zemlo;
        return p;
    }

    private static void AddChanger(Track track) => new GameObject("BGM Changer").AddComponent<zuBGMChanger>().m_bgm = track;

    private void LoadScene(string name, Track track, bool withPlayer = true)
    {
        _world.Load(name, _ =>
        {
            // These clips are different objects from _menu and _inGame, so Assert.Same can tell
            // whose clip is playing when a later player has been loaded.
            if (withPlayer) AddPlayer("BGM " + name, AudioTestWorld.Clip("other menu"), AudioTestWorld.Clip("other ingame"));
            AddChanger(track);
        });
    }

    /// <summary>
    /// Looked up through sm_instance at every read, so it shows the surviving player's source. It
    /// throws if read before StartWith has created a player.
    /// </summary>
    private AudioSource Source => sm_instance!.Source!;

    private zuBGMManager StartWith(Track track)
    {
        zuBGMManager first = null!;
        _world.Load("Boot", _ =>
        {
            // The player is handed out of the load callback through first, which lets a test
            // compare it with sm_instance later.
            first = AddPlayer("BGM", _menu, _inGame);
            AddChanger(track);
        });
        _world.Step();
        return first;
    }

    [Fact]
    public void TheFirstPlayerSurvivesSceneLoadsAndLaterOnesDestroyThemselves()
    {
        zuBGMManager first = StartWith(Track.Menu);
        Assert.Same(_menu, Source.PlayingClip);
        // A restart would give a new start time even with the same clip, so this value is what
        // proves unbroken playback.
        double started = Source.PlayStartedAt;
        LoadScene("Level", Track.Menu);
        _world.Step(3);
        Assert.Same(first, sm_instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(EngineObject.FindObjectsOfType<zuBGMManager>());
        // No break: the same clip keeps playing from where it was.
        Assert.Equal(started, Source.PlayStartedAt);
        LoadScene("Level 2", Track.InGame1);
        _world.Step();
        Assert.Same(_inGame, Source.PlayingClip); // the first player's clip, not the later player's
    }

    [Fact]
    public void AChangerSwitchesTheTrackWithinOnePhysicsStep()
    {
        StartWith(Track.InGame1);
        _world.Step(20);
        // Set before the switch, so the new track has to pick it up as it starts: 70 / 100 gives
        // the 0.7 expected below.
        bfSettingsManager.sm_volumeBGM = 70f;
        LoadScene("Menu", Track.Menu, withPlayer: false);
        _world.Step();
        Assert.Same(_menu, Source.PlayingClip);
        Assert.True(Source.IsLooping);
        Assert.Equal(0f, Source.Time);
        Assert.Equal(0.7f, Source.Volume, 5);
        Assert.Equal(Track.Menu, sm_playing);
    }

    [Fact]
    public void TheVolumeFollowsTheMusicSettingOnTheNextStep()
    {
        StartWith(Track.Menu);
        Assert.Equal(0.5f, Source.Volume, 5);
        bfSettingsManager.sm_volumeBGM = 30f;
        _world.Step();
        Assert.Equal(0.3f, Source.Volume, 5);
    }

    [Fact]
    public void StopHoldsTheMusicAndResumeStartsTheTrackOver()
    {
        zuBGMManager player = StartWith(Track.Menu);
        _world.Step(50);
        player.Stop();
        Assert.False(Source.IsPlaying);
        Assert.True(sm_paused);
        // A request made while stopped is kept but not acted on: sm_playing stays at Menu through
        // ten steps. Resume first starts Menu over from time 0, and only the step after it
        // switches to InGame1.
        zuBGMManager.Play(Track.InGame1);
        _world.Step(10);
        Assert.False(Source.IsPlaying);
        Assert.Equal(Track.Menu, sm_playing);
        player.Resume();
        Assert.Same(_menu, Source.PlayingClip);
        Assert.Equal(0f, Source.Time);
        _world.Step();
        Assert.Same(_inGame, Source.PlayingClip);
        Assert.Equal(0f, Source.Time);
    }

    [Fact]
    public void AStoppedSourceIsRestartedByTheNextStep()
    {
        StartWith(Track.Menu);
        // Stops the source itself and not the player, so sm_paused is not involved and the next
        // step starts the music again.
        Source.Stop();
        _world.Step();
        Assert.True(Source.IsPlaying);
        Assert.Same(_menu, Source.PlayingClip);
    }

    [Theory]
    [InlineData(Track.None)]
    [InlineData((Track)9)]
    [InlineData((Track)(-5))]
    public void ATrackWithoutAClipSilencesTheMusic(Track track)
    {
        StartWith(Track.Menu);
        zuBGMManager.Play(track);
        _world.Step();
        Assert.False(Source.IsPlaying);
        Assert.Null(Source.Clip);
        // The requested value is recorded even when it is no defined track, such as 9 or -5, so
        // sm_playing equals the request although nothing sounds.
        Assert.Equal(track, sm_playing);
    }

    [Fact]
    public void NoneWhenNothingIsLoadedChangesNothing()
    {
        StartWith(Track.None);
        Assert.Equal(Track.None, sm_playing);
        Assert.Null(Source.Clip);
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void TwoTracksOfTheSameClipDoNotRestartOrRefreshTheVolume()
    {
        StartWith(Track.InGameZemlo1);
        _world.Step(10);
        double started = Source.PlayStartedAt;
        // The setting changes along with the request for Zemlo2, yet the volume stays at 0.5 and
        // sm_playing at Zemlo1, because the clip is the same. Asking for Zemlo1 again brings the
        // volume to 20 / 100 = 0.2, still without a restart.
        bfSettingsManager.sm_volumeBGM = 20f;
        zuBGMManager.Play(Track.InGameZemlo2);
        _world.Step(3);
        Assert.Equal(started, Source.PlayStartedAt);
        Assert.Equal(0.5f, Source.Volume, 5);
        Assert.Equal(Track.InGameZemlo1, sm_playing);
        zuBGMManager.Play(Track.InGameZemlo1);
        _world.Step();
        Assert.Equal(0.2f, Source.Volume, 5);
        Assert.Equal(started, Source.PlayStartedAt);
    }

    [Fact]
    public void PauseMusicRemembersTheTrackAndMutesTheApp()
    {
        zuBGMManager player = StartWith(Track.InGame1);
        // Works without a step. sm_play keeps InGame1 while sm_playing drops to None, and that
        // difference is what lets Resume and one step bring the track back.
        player.PauseMusic();
        Assert.Equal(Track.InGame1, sm_play);
        Assert.Equal(Track.None, sm_playing);
        Assert.Null(Source.Clip);
        Assert.Equal(0f, AudioListener.Volume);
        player.Resume();
        _world.Step();
        Assert.Same(_inGame, Source.PlayingClip);
    }
}
