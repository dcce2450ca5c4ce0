/*
 * Builds the advert card's object tree in code and then redraws it from elapsed time alone. Create
 * makes the root and calls Build, which lays out the children, keeps references to those that
 * change and ends with a zero-length Advance. From then on the service calls Advance from its
 * PreUpdate; that moves Elapsed on, refreshes the countdowns and passes the time to Animate. The
 * card does not close itself: button callbacks and Escape only set SkipPressed and ClickedAdvert,
 * which the service reads after Advance, along with Elapsed, to decide when the show ends.
 */
using System.Globalization;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Services;

/// <summary>
/// The built-in service's advert on screen: a canvas in front of every other one that covers the
/// window (so nothing under it takes the pointer), with the advertised card, its animated pictures,
/// the seconds left to the reward, a progress bar and a skip countdown that turns into a skip button.
/// It survives scene loads; <see cref="BuiltInRewardedAdService"/> advances it and destroys it.
/// </summary>
public sealed class AdCardView : Component
{
    /// <summary>In front of every canvas a game would use.</summary>
    public const int SortingOrder = 30000;

    public const string ObjectName = "Advert Card";

    /// <summary>
    /// One flight of the flying picture; an 8 second advert has room for a little over three and a
    /// half.
    /// </summary>
    private const float FlightSeconds = 2.2f;

    // Texts for every second a countdown can show, so that a running card builds no strings.
    private static readonly string[] s_rewardIn = Countdown("REWARD IN ", (int)MathF.Ceiling(BuiltInRewardedAdService.AdvertSeconds));
    /// <summary>
    /// The index is the number of seconds left. A skip delay of 5 gives six texts, 0 to 5, and
    /// entry 0 stays unused because the button's own text replaces it.
    /// </summary>
    private static readonly string[] s_skipIn = Countdown("SKIP IN ", (int)MathF.Ceiling(BuiltInRewardedAdService.SkipAfterSeconds));

    [RuntimeState] private RectTransform? _card;
    [RuntimeState] private RectTransform? _title;
    [RuntimeState] private RectTransform? _flying;
    [RuntimeState] private RectTransform? _spinning;
    [RuntimeState] private RectTransform? _standing;
    [RuntimeState] private RectTransform? _progress;
    [RuntimeState] private Text? _rewardText;
    [RuntimeState] private Text? _skipText;
    [RuntimeState] private Button? _skipButton;
    [RuntimeState] private Image? _skipFace;
    /// <summary>
    /// The second now on screen. -1 matches no real value, so the first Advance writes the text;
    /// later ones write only when the whole second changes.
    /// </summary>
    [RuntimeState] private int _shownReward = -1;
    /// <summary>
    /// -1 before the first Advance, then the seconds left (5 down to 1), then 0 once the button has
    /// been opened.
    /// </summary>
    [RuntimeState] private int _shownSkip = -1;
    /// <summary>
    /// Kept from the content, which is not stored, because Advance needs it when the skip button
    /// opens.
    /// </summary>
    [RuntimeState] private Color _accent;

    /// <summary>Unscaled seconds the card has been on screen.</summary>
    public double Elapsed { get; private set; }

    /// <summary>True once the skip countdown has run.</summary>
    public bool CanSkip => Elapsed >= BuiltInRewardedAdService.SkipAfterSeconds;

    /// <summary>The viewer asked to skip (the button, or Escape once skipping is allowed).</summary>
    public bool SkipPressed { get; private set; }

    /// <summary>The viewer clicked the advert itself.</summary>
    public bool ClickedAdvert { get; internal set; }

    /// <summary>The skip button (inactive until <see cref="CanSkip"/>).</summary>
    public Button? SkipButton => _skipButton;

    /// <summary>The text that counts down to the reward.</summary>
    public Text? RewardText => _rewardText;

    /// <summary>Builds the card's objects in the running scene, kept across scene loads.</summary>
    public static AdCardView Create(AdCardContent content, bool testMode)
    {
        var root = new GameObject(ObjectName);
        RectTransform.Of(root);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        EngineObject.DontDestroyOnLoad(root);
        AdCardView view = root.AddComponent<AdCardView>();
        // Has to follow AddComponent, since Build hangs its children on the component's own
        // Transform.
        view.Build(content, testMode);
        return view;
    }

    private void Build(AdCardContent content, bool testMode)
    {
        _accent = content.AccentColor;
        Transform root = Transform;

        RectTransform backdrop = RectTransform.Create("Image - Advert Backdrop", root);
        backdrop.Stretch();
        backdrop.GameObject.AddComponent<Image>().Color = content.BackgroundColor;

        _card = RectTransform.Create("Image - Advert", root);
        _card.Stretch();
        // On stretched anchors a negative size is an inset: the card is 120 narrower and 170
        // shorter than the root, whatever the window size.
        _card.SizeDelta = new Vector2(-120f, -170f);
        _card.AnchoredPosition = new Vector2(0f, 10f);
        Image face = _card.GameObject.AddComponent<Image>();
        face.Texture = content.CardFace;
        face.Color = content.CardColor;
        Button click = _card.GameObject.AddComponent<Button>();
        // Only raises a flag. The service clears it after queueing the click for its listener, so
        // a later click counts again, and the advert goes on running.
        click.Clicked += () => ClickedAdvert = true;

        // Picture parents to _card, so the card must exist by now. Each field stays null when the
        // content has no such picture, and Animate then leaves it out.
        _standing = Picture("Image - Advert Standing", content.StandingPicture, new Vector2(0f, 0f), new Vector2(190f, 150f), new Vector2(200f, 260f));
        _spinning = Picture("Image - Advert Spinning", content.SpinningPicture, new Vector2(1f, 0f), new Vector2(-170f, 150f), new Vector2(220f, 220f));
        _flying = Picture("Image - Advert Flying", content.FlyingPicture, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 170f));

        _title = Label("Text - Advert Title", _card.Transform, content.Title, 96, content.TextColor, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1000f, 120f));
        Label("Text - Advert Tagline", _card.Transform, content.Tagline, 36, content.TextColor, new Vector2(0.5f, 1f), new Vector2(0f, -175f), new Vector2(1000f, 50f));
        Label("Text - Advert Footer", _card.Transform, content.Footer, 30, content.AccentColor, new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(760f, 44f));

        Label("Text - Advert Notice", root, testMode ? "TEST ADVERT" : "ADVERTISEMENT", 22, new Color(1f, 1f, 1f, 0.75f),
            new Vector2(0f, 1f), new Vector2(150f, -36f), new Vector2(260f, 32f));
        _rewardText = Label("Text - Advert Reward", root, s_rewardIn[^1], 28, content.AccentColor,
            new Vector2(1f, 1f), new Vector2(-150f, -36f), new Vector2(260f, 36f)).GameObject.GetComponent<Text>();

        RectTransform bar = RectTransform.Create("Image - Advert Progress Track", root);
        // Anchored along the bottom edge with its pivot there too, so the track spans the full
        // width and grows 10 units upwards.
        bar.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SizeDelta = new Vector2(0f, 10f);
        bar.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.18f);
        _progress = RectTransform.Create("Image - Advert Progress", bar.Transform);
        _progress.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        // With no size of its own the fill is exactly as wide as its anchors, so Advance moves
        // just the right anchor.
        _progress.SizeDelta = Vector2.Zero;
        Image fill = _progress.GameObject.AddComponent<Image>();
        fill.Color = content.AccentColor;
        fill.RaycastTarget = false;

        RectTransform skip = RectTransform.Create("Button - Skip Advert", root);
        skip.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        skip.SizeDelta = new Vector2(230f, 62f);
        skip.AnchoredPosition = new Vector2(-145f, 58f);
        _skipFace = skip.GameObject.AddComponent<Image>();
        _skipFace.Color = new Color(0f, 0f, 0f, 0.55f);
        _skipButton = skip.GameObject.AddComponent<Button>();
        _skipButton.TargetGraphic = _skipFace;
        _skipButton.Interactable = false;
        // Checks CanSkip itself, so a click can't count before the countdown has run even if the
        // button were made interactable early.
        _skipButton.Clicked += () =>
        {
            if (CanSkip) SkipPressed = true;
        };
        _skipText = Label("Text - Skip Advert", skip.Transform, s_skipIn[^1], 28, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230f, 62f)).GameObject.GetComponent<Text>();
        // Must come last: it puts texts, progress and pictures in their time-zero state before the
        // card is first seen, without adding to Elapsed.
        Advance(0.0);
    }

    /// <summary>Moves the card on by some unscaled seconds: countdowns, progress, pictures, and Escape once skipping is allowed.</summary>
    public void Advance(double seconds)
    {
        // A negative step counts as zero, so the card never runs backwards.
        Elapsed += Math.Max(0.0, seconds);
        float t = (float)Elapsed;

        // Rounds up, so 7.5 seconds in still shows 1. The tiny subtraction absorbs rounding in the
        // summed time: at 0.9999999999 the text is already 7, not 8. Past the end, the clamp holds
        // it at 0.
        int reward = (int)Math.Ceiling(BuiltInRewardedAdService.AdvertSeconds - Elapsed - 1e-9);
        reward = Math.Clamp(reward, 0, s_rewardIn.Length - 1);
        if (reward != _shownReward && _rewardText is not null)
        {
            _shownReward = reward;
            _rewardText.Value = s_rewardIn[reward];
        }

        if (CanSkip)
        {
            // Runs once, because 0 marks the button as opened.
            if (_shownSkip != 0 && _skipText is not null && _skipButton is not null && _skipFace is not null)
            {
                _shownSkip = 0;
                _skipText.Value = "SKIP \u25B6";
                _skipText.Color = new Color(0.08f, 0.08f, 0.1f, 1f);
                _skipFace.Color = _accent;
                _skipButton.Interactable = true;
            }
            // Read on every Advance from the moment skipping is allowed; an earlier press is
            // ignored, not remembered.
            if (Input.Input.GetKeyDown(KeyCode.Escape)) SkipPressed = true;
        }
        else
        {
            // The lower limit is 1 because 0 means "opened" in _shownSkip. Just short of 5 seconds
            // the rounding could give 0, and the text must still read 1.
            int skip = Math.Clamp((int)Math.Ceiling(BuiltInRewardedAdService.SkipAfterSeconds - Elapsed - 1e-9), 1, s_skipIn.Length - 1);
            if (skip != _shownSkip && _skipText is not null)
            {
                _shownSkip = skip;
                _skipText.Value = s_skipIn[skip];
            }
        }

        if (_progress is not null)
        {
            // The share of the advert watched is the right anchor: 2 of 8 seconds gives 0.25, a
            // quarter of the track.
            float done = Math.Clamp(t / BuiltInRewardedAdService.AdvertSeconds, 0f, 1f);
            _progress.SetAnchors(Vector2.Zero, new Vector2(done, 1f));
        }
        Animate(t);
    }

    /// <summary>
    /// Works out each pose from the total time and not from the previous pose, so uneven frames add
    /// up no error.
    /// </summary>
    private void Animate(float t)
    {
        if (_title is not null)
        {
            float s = 1f + 0.045f * MathF.Sin(t * 2f * MathF.PI * 1.2f);
            _title.LocalScale = new Vector3(s, s, 1f);
        }
        if (_card is not null && _flying is not null)
        {
            Vector2 size = _card.Size;
            // Keeps only the fraction of the current flight: at 5.5 seconds, 5.5 / 2.2 = 2.5, so u
            // is 0.5, halfway through the third.
            float u = t / FlightSeconds;
            u -= MathF.Floor(u);
            float x = (u - 0.5f) * size.X * 0.9f;
            // The term 4u(1 - u) is a parabola, 0 at both ends and 1 in the middle, so the picture
            // climbs from 22% of the card's height below its anchor to 20% above and falls back.
            // Using the card's current size keeps the arc in proportion.
            float y = -size.Y * 0.22f + size.Y * 0.42f * 4f * u * (1f - u);
            _flying.AnchoredPosition = new Vector2(x, y);
            // Exactly two whole turns per flight, so the angle does not jump when u wraps to 0.
            _flying.LocalEulerAngles = new Vector3(0f, 0f, -u * 720f);
        }
        if (_spinning is not null) _spinning.LocalEulerAngles = new Vector3(0f, 0f, -t * 300f);
        if (_standing is not null)
        {
            float bob = MathF.Sin(t * 2f * MathF.PI * 1.4f);
            // Repeats the resting position (190, 150) that Build gives this picture; change both
            // together.
            _standing.AnchoredPosition = new Vector2(190f, 150f + 8f * bob);
            _standing.LocalEulerAngles = new Vector3(0f, 0f, 6f * bob);
        }
    }

    private RectTransform? Picture(string name, Texture2D? texture, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // A missing texture creates no object at all, and the null result is what Animate tests
        // for.
        if (texture is null || _card is null) return null;
        RectTransform rt = RectTransform.Create(name, _card.Transform);
        rt.SetAnchors(anchor, anchor);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        Image image = rt.GameObject.AddComponent<Image>();
        image.Texture = texture;
        image.PreserveAspect = true;
        // Lets a click on the picture reach the card's button behind it.
        image.RaycastTarget = false;
        return rt;
    }

    /// <summary>
    /// Gives back the transform, not the Text, so callers that update the text later fetch it with
    /// GetComponent.
    /// </summary>
    private static RectTransform Label(string name, Transform parent, string value, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.SetAnchors(anchor, anchor);
        rt.SizeDelta = box;
        rt.AnchoredPosition = position;
        Text text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = 10;
        // The requested size is also the ceiling for best fit, so a long text from the app can
        // shrink towards 10 but not grow.
        text.MaxFontSize = size;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        text.OutlineWidth = 2f;
        text.RaycastTarget = false;
        return rt;
    }

    private static string[] Countdown(string prefix, int seconds)
    {
        // One entry more than the seconds, since both 0 and the full count need a text: 8 seconds
        // make nine.
        var texts = new string[seconds + 1];
        for (int i = 0; i <= seconds; i++) texts[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
