/*
 * Drives the music player through its static requests, Play and Override, and reads the outcome
 * from its audio source and static counters. A request is picked up on a later world step, so
 * tests make it, step, then look. Steps are 0.02 s, and a jingle's resume falls due after its
 * length plus 0.5 s. Each test first calls StartWith, which loads a scene with the player and a
 * changer that asks for the opening track.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Audio;

public sealed class bfBGMManagerTests : IDisposable
{
    private readonly AudioTestWorld _world = new();
    private readonly AudioClip _game1 = AudioTestWorld.Clip("game1", 4f);
    private readonly AudioClip _menu = AudioTestWorld.Clip("menu", 4f);
    // 1 s jingles: 50 steps, then 0.5 s (25 steps) of silence before the music comes back.
    private readonly AudioClip _start = AudioTestWorld.Clip("start", 1f);
    private readonly AudioClip _end = AudioTestWorld.Clip("end", 1f);
    private bfBGMManager _player = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Goes through the static player, not `_player`, so it follows whichever manager currently
    /// holds that role.
    /// </summary>
    private AudioSource Source => bfBGMManager.sm_this!.Source!;

    /// <summary>
    /// The clips are assigned while the scene is being built, before the step in which the player
    /// first acts on the changer's request. `_player` is null until this has run.
    /// </summary>
    private void StartWith(int track)
    {
        _world.Load("Boot", _ =>
        {
            var go = new GameObject("BGM");
            go.AddComponent<AudioSource>();
            _player = go.AddComponent<bfBGMManager>();
            _player.m_bgmInGame1 = _game1;
            _player.m_bgmMenu = _menu;
            _player.m_jingleMatchStart = _start;
            _player.m_jingleMatchEnd = _end;
            new GameObject("Changer").AddComponent<bfBGMChanger>().m_bgm = track;
        });
        _world.Step();
    }

    [Fact]
    public void AJinglePlaysOnceAndTheInterruptedTrackReturnsAfterTheSilence()
    {
        StartWith(0);
        Assert.Same(_game1, Source.PlayingClip);
        Assert.Equal(0.05f, Source.Volume);
        // Lets the track run for 0.6 s, so that a time near zero after the jingle shows a restart
        // and not a continuation.
        _world.Step(30);
        bfBGMManager.Override(6);
        _world.Step();
        Assert.Same(_start, Source.PlayingClip);
        Assert.False(Source.IsLooping);
        // The interrupted track's id is kept here for the return, and the counter holds the number
        // of resumes still pending.
        Assert.Equal(0, bfBGMManager.sm_backup);
        Assert.Equal(1, bfBGMManager.sm_resumeBackupCounter);
        _world.Step(52);
        Assert.False(Source.IsPlaying); // the jingle is over; the silence runs
        // 78 steps, 1.56 s, have now passed since the request: just beyond the 1.5 s at which the
        // music is due back.
        _world.Step(25);
        Assert.Same(_game1, Source.PlayingClip);
        Assert.True(Source.IsLooping);
        Assert.InRange(Source.Time, 0f, 0.05f);
        Assert.Equal(0, bfBGMManager.sm_resumeBackupCounter);
    }

    [Fact]
    public void APlayDuringAJingleWinsAndThePendingResumeDoesNothing()
    {
        StartWith(0);
        bfBGMManager.Override(7);
        _world.Step(10);
        bfBGMManager.Play(5);
        _world.Step();
        Assert.Same(_menu, Source.PlayingClip);
        Assert.True(Source.IsLooping);
        // Two seconds take the test past the moment the jingle's resume falls due. It uses up the
        // counter but must leave the newer track alone.
        _world.Step(100);
        Assert.Same(_menu, Source.PlayingClip);
        Assert.Equal(0, bfBGMManager.sm_resumeBackupCounter);
        Assert.Equal(5, bfBGMManager.sm_playing);
    }

    [Fact]
    public void OverlappingJinglesReturnToTheFirstJingleLooping()
    {
        StartWith(0);
        bfBGMManager.Override(6);
        _world.Step(20);
        bfBGMManager.Override(7);
        _world.Step();
        // The second Override saves what was playing at that moment, which is the first jingle, so
        // track 0 is forgotten.
        Assert.Equal(6, bfBGMManager.sm_backup);
        Assert.Same(_end, Source.PlayingClip);
        Assert.Equal(2, bfBGMManager.sm_resumeBackupCounter);
        // 81 steps after the first request, its resume (due at about 75) has passed, while the
        // second (about 95) has not. Only the resume that brings the counter to zero changes the
        // track.
        _world.Step(60); // the first resume falls due: it only counts down
        Assert.Equal(1, bfBGMManager.sm_resumeBackupCounter);
        Assert.Equal(7, bfBGMManager.sm_playing);
        _world.Step(20);
        Assert.Same(_start, Source.PlayingClip);
        Assert.True(Source.IsLooping);
        Assert.Equal(0, bfBGMManager.sm_resumeBackupCounter);
    }

    [Fact]
    public void OverridingWithThePlayingTrackChangesNothingAudible()
    {
        StartWith(0);
        _world.Step(10);
        // The start time would move even if the same clip were started again, which PlayingClip
        // could not show.
        double started = Source.PlayStartedAt;
        bfBGMManager.Override(0);
        _world.Step(200);
        Assert.Equal(started, Source.PlayStartedAt);
        Assert.True(Source.IsLooping);
        Assert.Equal(0, bfBGMManager.sm_resumeBackupCounter);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(42)]
    public void AnIdOutsideTheTableRestartsTheHeldClipLooping(int id)
    {
        StartWith(0);
        _world.Step(10);
        // An unknown id finds no clip to put in, so the source starts again with the one it holds.
        // The id is still recorded as playing.
        bfBGMManager.Play(id);
        _world.Step();
        Assert.Same(_game1, Source.PlayingClip);
        Assert.Equal(0f, Source.Time);
        Assert.True(Source.IsLooping);
        Assert.Equal(id, bfBGMManager.sm_playing);
    }

    [Fact]
    public void TrackFourIsSilence()
    {
        StartWith(0);
        bfBGMManager.Play(4);
        _world.Step();
        Assert.False(Source.IsPlaying);
        // Unlike an id outside the table, track 4 clears the held clip.
        Assert.Null(Source.Clip);
    }

    [Fact]
    public void ASecondPlayerDestroysItselfAndTheFirstKeepsPlaying()
    {
        StartWith(0);
        bfBGMManager first = _player;
        double started = Source.PlayStartedAt;
        // The first player has to outlive the scene change; the newcomer finds the role taken and
        // removes itself without touching the music.
        _world.Load("Next", _ =>
        {
            var go = new GameObject("BGM 2");
            go.AddComponent<AudioSource>();
            go.AddComponent<bfBGMManager>();
        });
        _world.Step(5);
        Assert.Same(first, bfBGMManager.sm_this);
        Assert.Single(EngineObject.FindObjectsOfType<bfBGMManager>());
        Assert.Equal(started, Source.PlayStartedAt);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("pause")]
    public void LosingFocusMutesTheAppAndComingBackRestartsTheTrack(string how)
    {
        StartWith(0);
        _world.Step(30);
        if (how == "focus") _world.Module.OnFocusChanged(false);
        else _world.Module.OnPause(true);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.False(Source.IsPlaying);
        Assert.True(bfBGMManager.sm_paused);
        // Steps taken while the app is away must not start the music again.
        _world.Step(10);
        Assert.False(Source.IsPlaying);
        if (how == "focus") _world.Module.OnFocusChanged(true);
        else _world.Module.OnPause(false);
        Assert.Equal(1f, AudioListener.Volume);
        // The volume is back at once, but the track restarts only on the next step.
        _world.Step();
        Assert.Same(_game1, Source.PlayingClip);
        Assert.Equal(0f, Source.Time);
        Assert.True(Source.IsLooping);
    }

    [Fact]
    public void QuittingMutesAndTheSwitchOffLeavesFocusAlone()
    {
        StartWith(0);
        _world.Module.OnQuit();
        Assert.Equal(0f, AudioListener.Volume);
        // Quitting left the sound muted, so volume and pause flag are put back by hand before the
        // switch is tried.
        AudioListener.Volume = 1f;
        bfBGMManager.sm_paused = false;
        _player.m_pauseBGMInBackground = false;
        _world.Step();
        _world.Module.OnFocusChanged(false);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.True(Source.IsPlaying);
    }

    [Fact]
    public void AJingleIsNotCutShortByALevelsFasterClock()
    {
        StartWith(0);
        AudioClip longJingle = AudioTestWorld.Clip("long", 4f);
        // Swapped after the start, which works because the player reads the field when the jingle
        // is requested.
        _player.m_jingleMatchStart = longJingle;
        Time.TimeScale = 1.2f;
        bfBGMManager.Override(6);
        // 4 s of sound plus 0.5 s of game-time silence: without scaling the wait the music would
        // come back after 3.75 s of real time, over the jingle's end.
        _world.Step(195);
        Assert.Same(longJingle, Source.PlayingClip);
        // The wait is 4 × 1.2 + 0.5 = 5.3 s of game time, about 4.42 s real. The check at 195
        // steps (3.9 s) falls before the jingle ends, the one at 225 (4.5 s) after the music is
        // due.
        _world.Step(30);
        Assert.Same(_game1, Source.PlayingClip);
    }
}
