using System.Collections;
using System.Globalization;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Services;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The build's store mode, the icons that go with it, and the update check of the main menu: the
/// latest published version is fetched from the web and, when it is newer than the app's own, the
/// update offer shows; its button opens the store page. A check that gets no usable answer shows
/// nothing and says nothing.
/// </summary>
public sealed class bfConfiguration : Component
{
    public enum StoreMode
    {
        GooglePlay = 0,
        AppleAppStore = 1,
        NoStore = 2,
        Steam = 3,
    }

    /// <summary>Environment variable that points the check at another address (the --update-url option wins over it).</summary>
    public const string UPDATE_URL_VARIABLE = "BONKFALL_UPDATE_URL";

    // The latest-version address is these pieces around the store mode's name.
    private const string URL_PIECE_1 = "https://";
    private const string URL_PIECE_2 = "updates.bonkfall.example";
    private const string URL_PIECE_3 = "/latest-";
    private const string URL_PIECE_4 = ".txt";

    public const string STORE_PAGE_URL = "https://bonkfall.example/get";

    public GameObject? m_updatePortait;
    public GameObject? m_updateLandscape;
    public GameObject?[] m_iconsItchIO = Array.Empty<GameObject?>();
    public StoreMode m_storeMode = StoreMode.NoStore;

    /// <summary>Seconds to wait for the server's answer before giving up quietly.</summary>
    public float m_timeoutS = 10f;

    [RuntimeState] private WebGetRequest? m_request;

    /// <summary>The request of the running check (null before the start and after it finished).</summary>
    public WebGetRequest? PendingRequest => m_request;

    protected override void Awake()
    {
        if (m_storeMode < StoreMode.NoStore) return;
        for (int i = 0; i < m_iconsItchIO.Length; i++)
        {
            GameObject? icon = m_iconsItchIO[i];
            if (icon is not null && !icon.IsDestroyed) icon.SetActive(true);
        }
    }

    protected override void Start()
    {
        Show(false);
        string? address = LatestVersionAddress(m_storeMode);
        if (address is not null) StartCoroutine(CheckLatestVersion(address));
    }

    /// <summary>
    /// The latest-version address: the --update-url option, else <see cref="UPDATE_URL_VARIABLE"/>, else the
    /// maker's address for the store mode. Null when the variable holds no http or https address (with a warning).
    /// </summary>
    public static string? LatestVersionAddress(StoreMode mode)
    {
        string? option = Engine.CurrentOrNull?.Options.UpdateUrl;
        if (!string.IsNullOrEmpty(option)) return option;
        string? variable = Environment.GetEnvironmentVariable(UPDATE_URL_VARIABLE);
        if (!string.IsNullOrEmpty(variable))
        {
            if (WebGetRequest.IsWebAddress(variable)) return variable;
            Log.Warning($"{UPDATE_URL_VARIABLE} is not an http or https address ('{variable}'); no update check.");
            return null;
        }
        return URL_PIECE_1 + URL_PIECE_2 + URL_PIECE_3 + mode.ToString() + URL_PIECE_4;
    }

    /// <summary>Fetches the latest version text and shows the offer when it is newer; runs across frames.</summary>
    public IEnumerator CheckLatestVersion(string address)
    {
        WebGetRequest request = WebGetRequest.Get(address, TimeSpan.FromSeconds(Math.Max(0.01f, m_timeoutS)));
        m_request = request;
        while (!request.IsDone) yield return null;
        if (request.Succeeded && request.Text is { } latest)
        {
            string current = Application.Version;
            int beta = current.IndexOf('b');
            if (beta >= 0) current = current[..beta];
            if (IsNewerVersion(current, latest)) Show(true);
        }
        request.Dispose();
        m_request = null;
    }

    protected override void OnDestroy() => m_request?.Dispose();

    private void Show(bool shown)
    {
        SetActive(m_updatePortait, shown);
        SetActive(m_updateLandscape, shown);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go is not null && !go.IsDestroyed && go.ActiveSelf != active) go.SetActive(active);
    }

    /// <summary>Opens the store page in the browser (the update offer's button).</summary>
    public void OnPressedUpdate() => UrlOpener.Open(STORE_PAGE_URL);

    /// <summary>
    /// True when <paramref name="latest"/> is a newer dotted version than <paramref name="current"/>: both
    /// split at every "." into the same number of parts, parts 0 and 1 decide when they differ, part 2
    /// decides after them; later parts are not compared. A part the comparison reaches that is missing or
    /// not a whole number gives false.
    /// </summary>
    public static bool IsNewerVersion(string current, string latest)
    {
        string[] c = current.Split('.');
        string[] l = latest.Split('.');
        if (c.Length != l.Length) return false;
        for (int i = 0; i < 2; i++)
        {
            if (!TryPart(l, i, out int lv) || !TryPart(c, i, out int cv)) return false;
            if (lv > cv) return true;
            if (lv < cv) return false;
        }
        if (!TryPart(l, 2, out int l2) || !TryPart(c, 2, out int c2)) return false;
        return l2 > c2;
    }

    private static bool TryPart(string[] parts, int index, out int value)
    {
        value = 0;
        return index < parts.Length && int.TryParse(parts[index],
            NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out value);
    }
}
