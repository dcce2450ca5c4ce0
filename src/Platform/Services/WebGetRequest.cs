using System.Text;
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Services;

/// <summary>
/// One web GET for a text, sent on a background task and completed on the main thread: the result
/// (<see cref="IsDone"/>, <see cref="Succeeded"/>, <see cref="Text"/>) changes only between frames,
/// through the engine's scheduler, so a component polling it each frame never sees it half done and
/// never waits. A refused connection, a missing host, an error status, a body over
/// <see cref="MaxResponseBytes"/> or no answer within the timeout all end as a failure with a reason in
/// <see cref="Error"/>; nothing is logged. Only absolute http and https addresses are sent.
/// </summary>
public sealed class WebGetRequest : IDisposable
{
    /// <summary>Answers longer than this are refused (the texts asked for are a few bytes).</summary>
    public const int MaxResponseBytes = 64 * 1024;

    /// <summary>The wait for an answer when none is given.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient s_client = CreateClient();

    private readonly CancellationTokenSource _cancel = new();

    private WebGetRequest(string url) => Url = url;

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>True once the request has finished, well or not (set on the main thread).</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the server answered with a success status and a readable body.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The answer's body on success, else null.</summary>
    public string? Text { get; private set; }

    /// <summary>The HTTP status of the answer, 0 when none came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>
    /// Starts a GET of <paramref name="url"/> and returns at once. The result arrives on the running
    /// engine's main thread before a later frame's updates; a bad address fails the same way, on the next frame.
    /// </summary>
    public static WebGetRequest Get(string url, TimeSpan? timeout = null)
    {
        Engine engine = Engine.Current;
        var request = new WebGetRequest(url);
        if (!IsWebAddress(url))
        {
            engine.Scheduler.Post(() => request.Complete(false, null, 0, "not an http or https address"));
            return request;
        }
        request._cancel.CancelAfter(timeout ?? DefaultTimeout);
        CancellationToken token = request._cancel.Token;
        _ = Task.Run(() => request.FetchAsync(engine, token));
        return request;
    }

    /// <summary>True for an absolute http or https address without spaces or control characters.</summary>
    public static bool IsWebAddress(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        for (int i = 0; i < url.Length; i++)
        {
            if (char.IsControl(url[i]) || char.IsWhiteSpace(url[i])) return false;
        }
        return Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host);
    }

    private async Task FetchAsync(Engine engine, CancellationToken token)
    {
        bool ok = false;
        string? text = null, error = null;
        int status = 0;
        try
        {
            using HttpResponseMessage response = await s_client.GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                error = "the server answered " + status.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            else
            {
                text = await ReadCappedAsync(response.Content, token).ConfigureAwait(false);
                if (text is null) error = "the answer is too long";
                else ok = true;
            }
        }
        catch (OperationCanceledException)
        {
            error = "no answer in time";
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request must still finish, or its user would wait for ever.
            error = e.Message;
        }
        engine.Scheduler.Post(() => Complete(ok, ok ? text : null, status, error));
    }

    private static async Task<string?> ReadCappedAsync(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength is long length && length > MaxResponseBytes) return null;
        await using Stream stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new byte[MaxResponseBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(total), token).ConfigureAwait(false);
            if (n == 0) break;
            total += n;
        }
        if (total > MaxResponseBytes) return null;
        return new UTF8Encoding(false, false).GetString(buffer, 0, total);
    }

    private void Complete(bool ok, string? text, int status, string? error)
    {
        if (IsDone) return;
        Succeeded = ok;
        Text = text;
        StatusCode = status;
        Error = ok ? null : error ?? "failed";
        IsDone = true;
        _cancel.Dispose();
    }

    /// <summary>Gives up on the request: a pending one ends as failed and its answer is dropped.</summary>
    public void Dispose()
    {
        if (IsDone) return;
        try { _cancel.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = TimeSpan.FromSeconds(10),
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        // Timeouts are per request (their cancellation), not the client's.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
