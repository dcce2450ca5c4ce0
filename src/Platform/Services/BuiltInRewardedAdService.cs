using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Services;

/// <summary>
/// The rewarded-advert service that comes with the engine, for a desktop with no advertising
/// network: it "loads" an advert for any placement id a moment after it is asked, and shows it as a
/// full-screen card of its own in the window (<see cref="AdCardView"/>) with a countdown, after which
/// a skip button appears; watched to the end the card reports <see cref="AdShowCompletionState.Completed"/>,
/// skipped <see cref="AdShowCompletionState.Skipped"/>. It answers in every way a network's service
/// would, failures included: initialising without a game id, loading before initialising or without a
/// placement id, showing what was not loaded or while a card shows. Every answer comes on a later
/// frame, in <see cref="PreUpdate"/>, on the main thread; time is unscaled, so a level's time scale
/// does not stretch the advert.
/// </summary>
public sealed class BuiltInRewardedAdService : EngineModule, IRewardedAdService
{
    /// <summary>Seconds between a load request and its answer, as a network's round trip.</summary>
    public const float LoadSeconds = 0.3f;

    /// <summary>Length of the advert: watched this long, it has earned the reward.</summary>
    public const float AdvertSeconds = 8f;

    /// <summary>The countdown after which the skip button appears.</summary>
    public const float SkipAfterSeconds = 5f;

    private enum Kind
    {
        Initialized,
        InitializationFailed,
        Loaded,
        LoadFailed,
        ShowStart,
        ShowClick,
        ShowComplete,
        ShowFailure,
    }

    private readonly struct Pending
    {
        public Pending(Kind kind, IRewardedAdListener listener, string placementId, double due, AdError error = AdError.Internal, string message = "", AdShowCompletionState state = AdShowCompletionState.Unknown)
        {
            What = kind;
            Listener = listener;
            PlacementId = placementId;
            Due = due;
            Error = error;
            Message = message;
            State = state;
        }

        public Kind What { get; }
        public IRewardedAdListener Listener { get; }
        public string PlacementId { get; }
        public double Due { get; }
        public AdError Error { get; }
        public string Message { get; }
        public AdShowCompletionState State { get; }
    }

    private readonly List<Pending> _pending = new(8);
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private AdCardView? _card;
    private IRewardedAdListener? _showListener;
    private string _showPlacement = "";

    /// <summary>
    /// Makes the product that cards advertise unless <see cref="Content"/> names another; the app sets
    /// it once at start, and it is asked only when a card first shows (its pictures are made then).
    /// </summary>
    public static Func<AdCardContent>? DefaultContentSource { get; set; }

    /// <summary>This engine's card content, or null for the one <see cref="DefaultContentSource"/> makes.</summary>
    public AdCardContent? Content { get; set; }

    /// <summary>Just before the UI (order 2000), so that a skip pressed this frame is seen by the card next frame.</summary>
    public override int Order => 1900;

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    /// <summary>The test mode the service was initialised with (the card says so).</summary>
    public bool TestMode { get; private set; }

    public bool IsShowing => _card is not null;

    /// <summary>The card on screen, or null.</summary>
    public AdCardView? Card => _card;

    /// <summary>The game id of the last successful initialisation.</summary>
    public string GameId { get; private set; } = "";

    private double Now => Engine.Clock.UnscaledTime;

    public void Initialize(string gameId, bool testMode, IRewardedAdListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (string.IsNullOrWhiteSpace(gameId))
        {
            Queue(new Pending(Kind.InitializationFailed, listener, "", Now, AdError.InvalidArgument, "No game id was given."));
            return;
        }
        IsInitialized = true;
        TestMode = testMode;
        GameId = gameId;
        Queue(new Pending(Kind.Initialized, listener, "", Now));
    }

    public void Load(string placementId, IRewardedAdListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        string id = placementId ?? "";
        if (!IsInitialized)
        {
            Queue(new Pending(Kind.LoadFailed, listener, id, Now, AdError.NotInitialized, "The advert service was not initialised."));
            return;
        }
        if (string.IsNullOrWhiteSpace(id))
        {
            Queue(new Pending(Kind.LoadFailed, listener, id, Now, AdError.InvalidArgument, "No placement id was given."));
            return;
        }
        _loading.Add(id);
        Queue(new Pending(Kind.Loaded, listener, id, Now + LoadSeconds));
    }

    public void Show(string placementId, IRewardedAdListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        string id = placementId ?? "";
        if (!IsInitialized)
        {
            Queue(new Pending(Kind.ShowFailure, listener, id, Now, AdError.NotInitialized, "The advert service was not initialised."));
            return;
        }
        if (_card is not null)
        {
            Queue(new Pending(Kind.ShowFailure, listener, id, Now, AdError.AlreadyShowing, "Another advert is showing."));
            return;
        }
        if (!_loaded.Remove(id))
        {
            Queue(new Pending(Kind.ShowFailure, listener, id, Now, AdError.NotReady, "No advert was loaded for this placement."));
            return;
        }
        _card = AdCardView.Create(Content ?? DefaultContentSource?.Invoke() ?? new AdCardContent(), TestMode);
        _showListener = listener;
        _showPlacement = id;
        Queue(new Pending(Kind.ShowStart, listener, id, Now));
    }

    /// <summary>Closes the card as if its skip button were pressed; false while the countdown still runs or no card shows.</summary>
    public bool Skip()
    {
        if (_card is null || !_card.CanSkip) return false;
        EndShow(AdShowCompletionState.Skipped);
        return true;
    }

    protected internal override void PreUpdate()
    {
        if (_card is not null) TickCard();
        Deliver();
    }

    protected internal override void Shutdown()
    {
        _pending.Clear();
        _card = null;
        _showListener = null;
    }

    private void TickCard()
    {
        AdCardView card = _card!;
        if (card.IsDestroyed)
        {
            // Something destroyed the card's objects: the advert did not run its course.
            IRewardedAdListener listener = _showListener!;
            string id = _showPlacement;
            _card = null;
            _showListener = null;
            Queue(new Pending(Kind.ShowFailure, listener, id, Now, AdError.Internal, "The advert was closed before it ended."));
            return;
        }
        card.Advance(Engine.Clock.UnscaledDeltaTime);
        if (card.ClickedAdvert)
        {
            card.ClickedAdvert = false;
            Queue(new Pending(Kind.ShowClick, _showListener!, _showPlacement, Now));
        }
        if (card.SkipPressed) EndShow(AdShowCompletionState.Skipped);
        else if (card.Elapsed >= AdvertSeconds) EndShow(AdShowCompletionState.Completed);
    }

    private void EndShow(AdShowCompletionState state)
    {
        AdCardView card = _card!;
        IRewardedAdListener listener = _showListener!;
        string id = _showPlacement;
        _card = null;
        _showListener = null;
        EngineObject.Destroy(card.GameObject);
        Queue(new Pending(Kind.ShowComplete, listener, id, Now, state: state));
    }

    private void Queue(Pending p) => _pending.Add(p);

    private void Deliver()
    {
        // Answers queued while delivering (a show asked for from OnAdLoaded) wait for the next frame.
        int count = _pending.Count;
        double now = Now;
        int i = 0;
        while (i < count)
        {
            Pending p = _pending[i];
            if (p.Due > now + 1e-6)
            {
                i++;
                continue;
            }
            _pending.RemoveAt(i);
            count--;
            if (p.What == Kind.Loaded)
            {
                _loading.Remove(p.PlacementId);
                _loaded.Add(p.PlacementId);
            }
            Call(p);
        }
    }

    private static void Call(in Pending p)
    {
        IRewardedAdListener l = p.Listener;
        if (l is EngineObject { IsDestroyed: true }) return;
        try
        {
            switch (p.What)
            {
                case Kind.Initialized: l.OnAdsInitialized(); break;
                case Kind.InitializationFailed: l.OnAdsInitializationFailed(p.Error, p.Message); break;
                case Kind.Loaded: l.OnAdLoaded(p.PlacementId); break;
                case Kind.LoadFailed: l.OnAdFailedToLoad(p.PlacementId, p.Error, p.Message); break;
                case Kind.ShowStart: l.OnAdShowStart(p.PlacementId); break;
                case Kind.ShowClick: l.OnAdShowClick(p.PlacementId); break;
                case Kind.ShowComplete: l.OnAdShowComplete(p.PlacementId, p.State); break;
                case Kind.ShowFailure: l.OnAdShowFailure(p.PlacementId, p.Error, p.Message); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, l as Component);
        }
    }
}
