/*
 * Exercises web requests, URL opening, service start-up and screen resolution against a headless
 * engine that moves only when a test steps it. Web tests start a local server, issue a request and
 * step frames until it is done, then check its result fields. xUnit builds a new instance of the
 * class for each test case, so each gets its own engine, and Dispose ends it along with the static
 * start-up handler.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Services;

namespace Bonkfall.Platform.Tests.Services;

/// <summary>The web GET against a real server on 127.0.0.1, URL opening's checks and the app-services start-up.</summary>
public class WebAndUrlTests : IDisposable
{
    private readonly Engine _engine = new(new EngineOptions { Headless = true });

    public void Dispose()
    {
        // The handler is static and would outlive this instance, so a test that sets a failing one
        // would otherwise break later start-ups.
        AppServices.StartUpHandler = null;
        _engine.Dispose();
    }

    /// <summary>Runs frames until the request is done (a frame every few milliseconds, at most 15 s of them).</summary>
    private int FramesUntilDone(WebGetRequest r)
    {
        int frames = 0;
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!r.IsDone)
        {
            // A request that hangs fails the test here with a message instead of looping for ever.
            Assert.True(DateTime.UtcNow < deadline, "the request never finished");
            _engine.Step(1);
            frames++;
            // Headless frames can run far faster than a socket answers; the pause gives the
            // server's tasks real time between them.
            Thread.Sleep(2);
        }
        return frames;
    }

    [Fact]
    public void A_get_returns_the_servers_text_on_the_main_thread_between_frames()
    {
        using var server = new LocalHttpServer(200, "1.4.3\n");
        WebGetRequest r = WebGetRequest.Get(server.Url());
        // Nothing is delivered inside the call, whatever the speed of the server.
        Assert.False(r.IsDone);
        int frames = FramesUntilDone(r);
        // At least one frame must have run, because the request was still open when the call
        // returned.
        Assert.True(frames >= 1);
        Assert.True(r.Succeeded, r.Error);
        Assert.Equal("1.4.3\n", r.Text);
        Assert.Equal(200, r.StatusCode);
        Assert.Equal(1, server.Requests);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_error_status_fails_without_text(int status)
    {
        using var server = new LocalHttpServer(status, "not here");
        WebGetRequest r = WebGetRequest.Get(server.Url());
        FramesUntilDone(r);
        Assert.False(r.Succeeded);
        Assert.Null(r.Text);
        Assert.Equal(status, r.StatusCode);
        // The server did send a body, "not here", yet the request reports it only as an error: the
        // status is kept and the text stays null.
        Assert.NotNull(r.Error);
    }

    [Fact]
    public void No_server_fails_and_an_answer_too_long_is_refused()
    {
        WebGetRequest refused = WebGetRequest.Get($"http://127.0.0.1:{LocalHttpServer.FreePort()}/v.txt");
        FramesUntilDone(refused);
        Assert.False(refused.Succeeded);
        // With no connection there is no HTTP answer to take a status from, so the code stays 0.
        Assert.Equal(0, refused.StatusCode);

        // Each '9' is one byte in UTF-8, so the body is exactly one byte over the limit, the
        // smallest size that must be refused.
        using var server = new LocalHttpServer(200, new string('9', WebGetRequest.MaxResponseBytes + 1));
        WebGetRequest big = WebGetRequest.Get(server.Url());
        FramesUntilDone(big);
        Assert.False(big.Succeeded);
        Assert.Null(big.Text);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_while_the_frames_go_on()
    {
        using var server = new LocalHttpServer(200, "9.9.9") { Hold = true };
        WebGetRequest r = WebGetRequest.Get(server.Url(), TimeSpan.FromMilliseconds(300));
        // Waits on the server's own signal, so what follows tests a request that was received and
        // left unanswered, not one still connecting.
        Assert.True(server.RequestSeen.Wait(10_000), "the server never saw the request");
        // The server holds its answer: the frames run all the same.
        _engine.Step(30);
        Assert.False(r.IsDone);
        FramesUntilDone(r);
        Assert.False(r.Succeeded);
        Assert.Null(r.Text);
        server.Release();
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("127.0.0.1/latest.txt")]
    [InlineData("http://127.0.0.1/a b")]
    [InlineData("http://127.0.0.1/a\nb")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_fetched_or_opened(string url)
    {
        Assert.False(WebGetRequest.IsWebAddress(url));
        WebGetRequest r = WebGetRequest.Get(url);
        // A refused address involves no network wait, so a single frame is enough and the polling
        // helper isn't needed.
        _engine.Step(1);
        Assert.True(r.IsDone);
        Assert.False(r.Succeeded);
        Assert.False(UrlOpener.Open(url));
    }

    [Fact]
    public void A_headless_run_records_the_address_but_starts_no_browser()
    {
        Assert.True(UrlOpener.Open("https://bonkfall.example/editor.html?x=1&y=2"));
        Assert.Equal("https://bonkfall.example/editor.html?x=1&y=2", UrlOpener.LastOpened);
    }

    [Fact]
    public void The_services_start_up_completes_on_a_later_frame_and_a_failing_one_reports_its_fault()
    {
        Task t = AppServices.InitializeAsync(new AppServicesOptions { EnvironmentName = "production" });
        // Even with no handler set, the task stays open until a frame has run, so callers can't
        // count on it being complete on return.
        Assert.False(t.IsCompleted);
        _engine.Step(1);
        Assert.True(t.IsCompletedSuccessfully);
        Assert.Equal("production", AppServices.EnvironmentName);

        AppServices.StartUpHandler = _ => Task.FromException(new InvalidOperationException("services down"));
        // A handler's failed task shows as faulted straight away, with no frame stepped in
        // between.
        Assert.True(AppServices.InitializeAsync(new AppServicesOptions()).IsFaulted);
    }

    [Fact]
    public void A_headless_screen_takes_a_new_resolution_at_once()
    {
        Screen.SetResolution(640, 400);
        Assert.Equal((640, 400), (Screen.Width, Screen.Height));
        // The size is applied within the call, so no request is left waiting on the engine.
        Assert.Null(_engine.ResolutionRequest);
    }
}
