/*
 * Checks how version numbers are compared, where the latest version is looked up, and what the
 * main menu does with the answer. The menu tests point the address variable at a local server or a
 * free port, set the running version, load the menu and let RunCheck step frames until the pending
 * request is gone. OfferShown and AssertNothingLogged then read the outcome. The variable belongs
 * to the whole process, so it has to be set before the menu loads and is put back after each test.
 */
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Services;
using Bonkfall.Platform.Tests.Services;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The version comparison, and the main menu's update check against a real server on 127.0.0.1.</summary>
public class UpdateCheckTests : IDisposable
{
    /// <summary>
    /// The variable is set to the closed local address and not cleared, because without it the
    /// check would use its built-in address.
    /// </summary>
    public void Dispose() => Environment.SetEnvironmentVariable(bfConfiguration.UPDATE_URL_VARIABLE, LocalUpdateAddress.CLOSED);

    /// <summary>
    /// Parts are compared from the left as numbers, and the first difference decides: 1.4.10 beats
    /// 1.4.2 because 10 is more than 2, though as text it would sort lower. A missing or unreadable
    /// part reached before any difference means "not newer". Spaces, line ends and a plus sign
    /// around a number are accepted, and a fourth part is ignored.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.4.10", true)]
    [InlineData("1.4.2", "1.5.0", true)]
    [InlineData("1.4.2", "2.0.0", true)]
    [InlineData("1.4.2", "1.3.9", false)]
    [InlineData("1.4.2", "1.4.2", false)]
    [InlineData("1.4.2", "1.4.3", true)]
    [InlineData("1.4.2", "1.4", false)]
    [InlineData("1.4.2", "1.4.2.1", false)]
    [InlineData("1.4.2", "1.4.2\n", false)]
    [InlineData("1.4.2", "1.4.3\r\n", true)]
    [InlineData("1.4.2", " 1. 4 .3 ", true)]
    [InlineData("1.4.2", "1.x.2", false)]
    [InlineData("1.4.2", "0.x.9", false)]   // part 0 decides before the garbage is reached
    [InlineData("1.4.2", "2.x.0", true)]
    [InlineData("1.4", "1.5", true)]         // part 1 decides before the missing part 2
    [InlineData("1.4", "1.4", false)]
    [InlineData("1.4.2", "", false)]
    [InlineData("1.4.2", "1..3", false)]
    [InlineData("1.4.2", "+1.4.3", true)]
    [InlineData("1.4.2", "<html>1.4.3</html>", false)]
    public void Is_newer_version_compares_part_by_part_as_whole_numbers(string current, string latest, bool newer)
        => Assert.Equal(newer, bfConfiguration.IsNewerVersion(current, latest));

    /// <summary>
    /// The menu has one offer for each screen orientation, and both must be in the same state
    /// whichever is visible.
    /// </summary>
    private static bool OfferShown()
    {
        var config = MenuFixture.Find<bfConfiguration>("Main Manager");
        bool l = config.m_updateLandscape!.ActiveSelf, p = config.m_updatePortait!.ActiveSelf;
        Assert.Equal(l, p);
        return l;
    }

    /// <summary>Runs the main menu until its check has finished, a frame every few milliseconds; returns the frames run.</summary>
    private static int RunCheck(MenuFixture f)
    {
        // The first frame must leave a request pending, so this cannot be called after the check
        // has ended.
        var config = MenuFixture.Find<bfConfiguration>("Main Manager");
        f.Step();
        WebGetRequest? r = config.PendingRequest;
        Assert.NotNull(r);
        int frames = 1;
        // The answer comes over a real connection in real time. The short sleep gives the server
        // room to work, and the deadline turns a hanging check into a failure.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (config.PendingRequest is not null)
        {
            Assert.True(DateTime.UtcNow < deadline, "the update check never finished");
            f.Step();
            frames++;
            Thread.Sleep(2);
        }
        // One more frame runs after the request is gone, before callers look at the offer.
        f.Step();
        return frames + 1;
    }

    /// <summary>
    /// Own version, status, body, label for the failure message, and whether the offer shows. The
    /// two beta rows show that the suffix is left out: 1.4.2b7 counts as 1.4.2, so 1.4.3 is newer
    /// and 1.4.2 is not. The error rows carry a newer version in the body, so it is the status that
    /// must hold the offer back.
    /// </summary>
    public static TheoryData<string, int, string, string, bool> Answers => new()
    {
        { "1.4.2", 200, "1.4.3\n", "newer", true },
        { "1.4.2b7", 200, "1.4.3", "newer than a beta", true },
        { "1.4.2b7", 200, "1.4.2", "the beta's own release", false },
        { "1.4.2", 200, "1.4.2", "equal", false },
        { "1.4.2", 200, "older 1.3.0 or so", "garbage", false },
        { "1.4.2", 404, "1.9.9", "not found", false },
        { "1.4.2", 500, "1.9.9", "server error", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_offer_shows_only_for_a_newer_version_and_a_bad_answer_shows_and_logs_nothing(string own, int status, string body, string what, bool offer)
    {
        using var server = new LocalHttpServer(status, body);
        Environment.SetEnvironmentVariable(bfConfiguration.UPDATE_URL_VARIABLE, server.Url());
        using var f = new MenuFixture();
        Application.Version = own;
        f.Load(MainMenuScene.NAME);
        // The offer starts hidden, so finding it later is the work of the check.
        Assert.False(OfferShown());
        RunCheck(f);
        Assert.True(offer == OfferShown(), what);
        Assert.Equal(1, server.Requests);
        AssertNothingLogged();
    }

    [Fact]
    public void No_server_at_all_shows_nothing()
    {
        // A port with no listener behind it: the connection itself fails, and there is no status
        // to judge.
        Environment.SetEnvironmentVariable(bfConfiguration.UPDATE_URL_VARIABLE, $"http://127.0.0.1:{LocalHttpServer.FreePort()}/latest.txt");
        using var f = new MenuFixture();
        Application.Version = "1.0.0";
        f.Load(MainMenuScene.NAME);
        RunCheck(f);
        Assert.False(OfferShown());
        AssertNothingLogged();
    }

    [Fact]
    public void A_server_that_never_answers_holds_no_frame_and_is_given_up_after_the_timeout()
    {
        // The held answer names a much newer version, so the offer would appear if it were ever
        // accepted.
        using var server = new LocalHttpServer(200, "9.9.9") { Hold = true };
        Environment.SetEnvironmentVariable(bfConfiguration.UPDATE_URL_VARIABLE, server.Url());
        using var f = new MenuFixture();
        Application.Version = "1.0.0";
        f.Load(MainMenuScene.NAME);
        // Set after the load, when the component exists, and before the frame that must have the
        // request under way.
        MenuFixture.Find<bfConfiguration>("Main Manager").m_timeoutS = 0.5f;
        f.Step();
        Assert.True(server.RequestSeen.Wait(10_000), "the server never saw the request");
        // The answer is held back: the menu goes on frame after frame all the same.
        long before = f.Engine.Clock.FrameCount;
        f.Step(120);
        Assert.Equal(before + 120, f.Engine.Clock.FrameCount);
        // RunCheck expects the request to be pending still. The 120 frames above are two seconds
        // of game time at 60 frames a second, so the half second of the timeout must not run on
        // game time.
        RunCheck(f);
        // Lets the answer go after the request was given up. The next five frames show that a late
        // reply does not bring the offer up.
        server.Release();
        f.Step(5);
        Assert.False(OfferShown());
        AssertNothingLogged();
    }

    [Fact]
    public void The_option_wins_over_the_variable_and_the_default_names_the_store_mode()
    {
        // Null removes the variable, which leaves the built-in address with the store mode's name
        // in it.
        Environment.SetEnvironmentVariable(bfConfiguration.UPDATE_URL_VARIABLE, null);
        using (var e = new Engine(new EngineOptions { Headless = true }))
        {
            string address = bfConfiguration.LatestVersionAddress(bfConfiguration.StoreMode.Steam)!;
            Assert.Contains("Steam", address, StringComparison.Ordinal);
            Assert.True(WebGetRequest.IsWebAddress(address));
            Assert.Contains("NoStore", bfConfiguration.LatestVersionAddress(bfConfiguration.StoreMode.NoStore)!, StringComparison.Ordinal);
            // The variable is read again at each call, so a change takes effect within the same
            // engine.
            Environment.SetEnvironmentVariable(bfConfiguration.UPDATE_URL_VARIABLE, "http://127.0.0.1:1/from-variable");
            Assert.Equal("http://127.0.0.1:1/from-variable", bfConfiguration.LatestVersionAddress(bfConfiguration.StoreMode.Steam));
            // An unusable value gives no address at all. It does not fall back to the built-in
            // one.
            Environment.SetEnvironmentVariable(bfConfiguration.UPDATE_URL_VARIABLE, "not an address");
            Assert.Null(bfConfiguration.LatestVersionAddress(bfConfiguration.StoreMode.Steam));
        }
        // The variable still holds the unusable text here, so the option is taken without regard
        // to it.
        using var withOption = new Engine(new EngineOptions { Headless = true, UpdateUrl = "http://127.0.0.1:1/from-option" });
        Assert.Equal("http://127.0.0.1:1/from-option", bfConfiguration.LatestVersionAddress(bfConfiguration.StoreMode.Steam));
    }

    [Theory]
    [InlineData(bfConfiguration.StoreMode.GooglePlay, false)]
    [InlineData(bfConfiguration.StoreMode.AppleAppStore, false)]
    [InlineData(bfConfiguration.StoreMode.NoStore, true)]
    [InlineData(bfConfiguration.StoreMode.Steam, true)]
    public void The_store_icons_show_in_the_builds_sold_outside_the_phone_stores(bfConfiguration.StoreMode mode, bool shown)
    {
        GameObject icon = null!;
        using var f = new GameFixture(_ =>
        {
            // The icon starts switched off, so in the modes that show it the component must have
            // switched it on. Mode and icon list are filled in during setup, before the test
            // looks.
            icon = new GameObject("Icon");
            icon.SetActive(false);
            var c = new GameObject("Config").AddComponent<bfConfiguration>();
            c.m_storeMode = mode;
            c.m_iconsItchIO = [icon];
        });
        Assert.Equal(shown, icon.ActiveSelf);
    }

    [Fact]
    public void The_offer_opens_the_store_page_in_the_browser()
    {
        using var f = new MenuFixture();
        f.Load(MainMenuScene.NAME);
        // The button's handler is called directly, so the page opens without an offer having to be
        // on show.
        MenuFixture.Find<bfConfiguration>("Main Manager").OnPressedUpdate();
        Assert.Equal(bfConfiguration.STORE_PAGE_URL, UrlOpener.LastOpened);
    }

    /// <summary>
    /// Entries below warning level are allowed. A failed check must not leave even a warning.
    /// </summary>
    private static void AssertNothingLogged()
    {
        foreach (LogEntry e in Log.Entries)
        {
            Assert.False(e.Level >= LogLevel.Warning, "logged: " + e.Message);
        }
    }
}
