using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Bonkfall.Platform.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 (a free port) for tests: it answers every GET with the status and
/// body set, or, while <see cref="Hold"/> is set, takes the request and answers nothing until
/// <see cref="Release"/>. It counts the requests it has read.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ManualResetEventSlim _released = new(false);
    private readonly List<TcpClient> _clients = new();
    private int _requests;

    public LocalHttpServer(int status = 200, string body = "")
    {
        Status = status;
        Body = body;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>A port on 127.0.0.1 with nothing listening (a listener opened and closed again).</summary>
    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path = "/latest.txt") => $"http://127.0.0.1:{Port}{path}";

    public int Status { get; set; }

    public string Body { get; set; }

    /// <summary>While set, requests are read but not answered until <see cref="Release"/>.</summary>
    public bool Hold { get; set; }

    /// <summary>Requests read so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Set once a request has been read (for a held server: it is waiting now).</summary>
    public ManualResetEventSlim RequestSeen { get; } = new(false);

    public void Release() => _released.Set();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            lock (_clients) _clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            NetworkStream stream = client.GetStream();
            var buffer = new byte[8192];
            var head = new StringBuilder();
            while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer, _stop.Token);
                if (n == 0) return;
                head.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            Interlocked.Increment(ref _requests);
            RequestSeen.Set();
            if (Hold)
            {
                await Task.Run(() => _released.Wait(_stop.Token));
            }
            byte[] body = Encoding.UTF8.GetBytes(Body);
            string reason = Status == 200 ? "OK" : "Status";
            string header = $"HTTP/1.1 {Status} {reason}\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), _stop.Token);
            await stream.WriteAsync(body, _stop.Token);
            await stream.FlushAsync(_stop.Token);
        }
        catch (Exception)
        {
            // The test is over or the client went away.
        }
        finally
        {
            client.Dispose();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _released.Set();
        _listener.Stop();
        lock (_clients)
        {
            foreach (TcpClient c in _clients) c.Dispose();
        }
    }
}
