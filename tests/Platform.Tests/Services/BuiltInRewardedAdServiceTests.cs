/*
 * Drives the built-in rewarded advert service in a headless engine and checks what its listener
 * hears. Time moves only when a test steps the engine, at a fixed sixtieth of a second per frame,
 * so countdowns are crossed exactly where a test wants. Calls to the service are answered on later
 * frames, which is why a step comes between a call and the check of `_listener.Calls`. Key presses
 * and clicks are fed in as input scripts tied to frame numbers.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.Services;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Tests.Services;

public class BuiltInRewardedAdServiceTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly Engine _engine;
    private readonly RecordingAdListener _listener;

    /// <summary>
    /// xUnit builds the class anew for each test case, so each starts with its own engine, service
    /// and empty listener.
    /// </summary>
    public BuiltInRewardedAdServiceTests()
    {
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, ScreenWidth = 1280, ScreenHeight = 720 });
        // Scene A holds the listener and B does not, so loading B is the way to destroy it.
        _engine.Scenes.Register("A", _ => new GameObject("Listener").AddComponent<RecordingAdListener>());
        _engine.Scenes.Register("B", _ => new GameObject("Other"));
        _engine.Scenes.LoadSceneNow("A");
        _listener = Find<RecordingAdListener>("Listener");
    }

    public void Dispose() => _engine.Dispose();

    private BuiltInRewardedAdService Service => _engine.GetModule<BuiltInRewardedAdService>()!;

    private T Find<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    /// <summary>
    /// Rounds up to whole frames: 0.26 s is 15.6 frames and runs 16. Tests keep a margin of about
    /// 0.1 s around a limit so that rounding does not decide them.
    /// </summary>
    private void Seconds(double s) => _engine.Step((int)Math.Ceiling(s / Frame), Frame);

    /// <summary>
    /// Takes a placement from nothing to a card on screen. The wait must outlast the loading time,
    /// and the final step lets the start be reported.
    /// </summary>
    private void ShowLoaded(string placement)
    {
        Service.Initialize("game", false, _listener);
        Service.Load(placement, _listener);
        Seconds(BuiltInRewardedAdService.LoadSeconds + 0.1);
        Service.Show(placement, _listener);
        _engine.Step(1, Frame);
    }

    [Fact]
    public void The_engine_offers_the_built_in_service_and_every_answer_comes_on_a_later_frame()
    {
        Assert.Same(Service, RewardedAds.Service);
        Service.Initialize("game", false, _listener);
        // Nothing may be reported from inside the call itself.
        Assert.Empty(_listener.Calls);
        _engine.Step(1, Frame);
        Assert.Equal(new[] { "initialized" }, _listener.Calls);

        Service.Load("reward", _listener);
        // Stops 0.1 s short of the loading time, then goes 0.1 s past it, so an answer that is too
        // early fails as surely as one that is too late.
        Seconds(BuiltInRewardedAdService.LoadSeconds - 0.1);
        Assert.Equal(new[] { "initialized" }, _listener.Calls);
        Seconds(0.2);
        Assert.Equal(new[] { "initialized", "loaded reward" }, _listener.Calls);
    }

    /// <summary>
    /// The first row never initialises, so its game id goes unused. The second expects two spaces
    /// in a row because the placement between them is empty.
    /// </summary>
    [Theory]
    [InlineData(false, "", "reward", "load failed reward NotInitialized")]
    [InlineData(true, "game", "", "load failed  InvalidArgument")]
    public void Loading_before_initialising_or_without_a_placement_fails(bool initialise, string gameId, string placement, string expected)
    {
        if (initialise) Service.Initialize(gameId, false, _listener);
        Service.Load(placement, _listener);
        Seconds(1);
        // Only the last entry is compared, so an earlier answer to the initialising does not
        // matter.
        Assert.Equal(expected, _listener.Calls[^1]);
    }

    [Fact]
    public void Initialising_without_a_game_id_fails_and_showing_what_was_not_loaded_is_not_ready()
    {
        // A blank id counts as none.
        Service.Initialize(" ", false, _listener);
        _engine.Step(1, Frame);
        Assert.Equal("init failed InvalidArgument", _listener.Calls[^1]);
        Assert.False(Service.IsInitialized);

        // A failed attempt does not block a second one. Showing follows in the same frame, so the
        // service is initialised but has nothing loaded.
        Service.Initialize("game", false, _listener);
        Service.Show("reward", _listener);
        _engine.Step(1, Frame);
        Assert.Equal("show failed reward NotReady", _listener.Calls[^1]);
        Assert.False(Service.IsShowing);
    }

    [Fact]
    public void A_card_watched_to_the_end_completes_after_the_advert_s_length_in_unscaled_time()
    {
        // Makes scaled and real time differ. With an eight-second advert, 7.5 real seconds would
        // be 9 scaled ones, and a card on scaled time would be gone at the check below.
        Time.TimeScale = 1.2f;
        ShowLoaded("reward");
        Assert.Equal("start reward", _listener.Calls[^1]);
        Assert.True(Service.IsShowing);
        Assert.True(RewardedAds.IsShowing);
        AdCardView card = Service.Card!;
        Assert.Equal(AdCardView.SortingOrder, card.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal("REWARD IN 8", card.RewardText!.Value);

        Seconds(BuiltInRewardedAdService.AdvertSeconds - 0.5);
        Assert.True(Service.IsShowing);
        // With about half a second left the label still says 1, so the remaining time is rounded
        // up.
        Assert.Equal("REWARD IN 1", card.RewardText.Value);
        Seconds(0.6);
        Assert.False(Service.IsShowing);
        Assert.Equal("complete reward Completed", _listener.Calls[^1]);
        // The card's object is looked for one frame after the completion, which leaves time for it
        // to be destroyed.
        _engine.Step(1, Frame);
        Assert.Null(GameObject.Find(AdCardView.ObjectName));
    }

    [Fact]
    public void Skipping_works_only_once_the_countdown_has_run_and_then_reports_skipped()
    {
        ShowLoaded("reward");
        AdCardView card = Service.Card!;
        Assert.False(card.SkipButton!.Interactable);
        // The direct call must obey the same countdown as the button.
        Assert.False(Service.Skip());
        // Escape during the countdown does nothing either.
        PressEscape();
        Assert.True(Service.IsShowing);

        // Showing and the Escape press have already used a few frames, so a full wait from here
        // surely passes the limit.
        Seconds(BuiltInRewardedAdService.SkipAfterSeconds);
        Assert.True(card.SkipButton.Interactable);
        ClickSkipButton(card);
        Seconds(0.1);
        Assert.False(Service.IsShowing);
        Assert.Equal("complete reward Skipped", _listener.Calls[^1]);
    }

    [Fact]
    public void Escape_skips_once_skipping_is_allowed()
    {
        ShowLoaded("reward");
        Seconds(BuiltInRewardedAdService.SkipAfterSeconds + 0.1);
        PressEscape();
        Seconds(0.1);
        Assert.Equal("complete reward Skipped", _listener.Calls[^1]);
    }

    [Fact]
    public void A_second_show_while_a_card_is_up_fails_and_a_shown_advert_must_be_loaded_again()
    {
        ShowLoaded("reward");
        // Loading another placement is allowed while a card is up; only showing it is refused.
        Service.Load("other", _listener);
        Seconds(BuiltInRewardedAdService.LoadSeconds + 0.1);
        Service.Show("other", _listener);
        _engine.Step(1, Frame);
        Assert.Equal("show failed other AlreadyShowing", _listener.Calls[^1]);

        // Part of the advert has already run during the load above, so its full length from here
        // is more than enough.
        Seconds(BuiltInRewardedAdService.AdvertSeconds);
        Assert.Equal("complete reward Completed", _listener.Calls[^1]);
        // The first show used up the load, so the same placement is not ready again.
        Service.Show("reward", _listener);
        _engine.Step(1, Frame);
        Assert.Equal("show failed reward NotReady", _listener.Calls[^1]);
    }

    [Fact]
    public void The_card_covers_the_screen_and_survives_a_scene_load_and_a_gone_listener_hears_nothing()
    {
        ShowLoaded("reward");
        // Nothing under the card takes the pointer: the front hit anywhere is the card's.
        var hits = new List<UIRaycastResult>();
        // A point near the screen's corner, far from the middle, to show that the card covers more
        // than its centre.
        EventSystem.RaycastAll(new Vector2(10f, 700f), hits);
        Assert.Equal(AdCardView.ObjectName, hits[0].Canvas.GameObject.Name);

        // The load takes effect during the next step, unlike the immediate one in the constructor.
        _engine.Scenes.LoadScene("B");
        _engine.Step(1, Frame);
        Assert.True(_listener.IsDestroyed);
        Assert.NotNull(GameObject.Find(AdCardView.ObjectName));
        // The count is taken after the listener is gone; the advert then runs out, and the list
        // must not grow.
        int heard = _listener.Calls.Count;
        Seconds(BuiltInRewardedAdService.AdvertSeconds);
        Assert.False(Service.IsShowing);
        Assert.Equal(heard, _listener.Calls.Count);
    }

    [Fact]
    public void A_card_destroyed_by_someone_else_is_reported_as_a_failed_show()
    {
        ShowLoaded("reward");
        // Destroys the card without telling the service, which has to notice by itself and end the
        // show.
        EngineObject.Destroy(Service.Card!.GameObject);
        Seconds(0.1);
        Assert.False(Service.IsShowing);
        Assert.Equal("show failed reward Internal", _listener.Calls[^1]);
    }

    [Fact]
    public void A_click_on_the_advert_is_reported_and_the_card_goes_on()
    {
        ShowLoaded("reward");
        ClickAt(new Vector2(640f, 360f));
        Seconds(0.1);
        Assert.Equal("click reward", _listener.Calls[^1]);
        Assert.True(Service.IsShowing);
    }

    /// <summary>
    /// Script lines carry absolute frame numbers. At frame 100 the key goes down in 101 and up in
    /// 102, and the two steps play both, so each press costs two frames of the countdown.
    /// </summary>
    private void PressEscape()
    {
        long f = _engine.Clock.FrameCount;
        _engine.GetModule<InputModule>()!.SetScript(InputScript.Parse($"{f + 1} key ESCAPE\n{f + 2} keyup ESCAPE\n"));
        _engine.Step(2, Frame);
    }

    /// <summary>
    /// Aims at the centre of the button's current rectangle, so the test does not depend on the
    /// layout.
    /// </summary>
    private void ClickSkipButton(AdCardView card)
    {
        RectF r = card.SkipButton!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        ClickAt(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }

    /// <summary>
    /// Takes a point with y counted upwards, while the script counts it downwards: (10, 700)
    /// becomes 10, 20. The 720 must match the screen height given to the engine. The pointer moves
    /// and presses in one frame and releases in the next.
    /// </summary>
    private void ClickAt(Vector2 at)
    {
        long f = _engine.Clock.FrameCount;
        int x = (int)at.X, y = (int)(720 - at.Y);
        _engine.GetModule<InputModule>()!.SetScript(InputScript.Parse($"{f + 1} move {x} {y}\n{f + 1} press {x} {y}\n{f + 2} release\n"));
        _engine.Step(2, Frame);
    }
}
