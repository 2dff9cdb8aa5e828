using System.Net;
using System.Net.Sockets;

namespace Game.Tests.foundation;

/// <summary>
/// A small HTTP server on the loopback interface for network tests: answers every request with the status and
/// body a path maps to (404 for any other path), and records the methods and paths it was asked for.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener _listener;
    readonly Dictionary<string, (int status, byte[] body)> _routes = new();
    readonly List<string> _requests = new();
    readonly List<string> _bodies = new();
    readonly List<string> _rawUrls = new();
    readonly Task _loop;

    public LoopbackServer()
    {
        // The free port may be taken by another process before the listener claims it: take another.
        for (var attempt = 1; ; attempt++)
        {
            Port = FreePort();
            BaseUrl = $"http://127.0.0.1:{Port}";
            _listener = new HttpListener();
            _listener.Prefixes.Add(BaseUrl + "/");
            try { _listener.Start(); break; }
            catch (HttpListenerException) when (attempt < 5) { _listener.Close(); }
        }
        _loop = Task.Run(Serve);
    }

    public int Port { get; }
    public string BaseUrl { get; }

    public IReadOnlyList<string> Requests { get { lock (_requests) return _requests.ToArray(); } }

    /// <summary>The request targets exactly as sent (path and query, still escaped), in order.</summary>
    public IReadOnlyList<string> RawUrls { get { lock (_requests) return _rawUrls.ToArray(); } }

    /// <summary>The bodies of the requests that had one, as text, in order.</summary>
    public IReadOnlyList<string> Bodies { get { lock (_requests) return _bodies.ToArray(); } }

    /// <summary>Answers requests for <paramref name="path"/> (or for an exact escaped path and query).</summary>
    public void Map(string path, int status, byte[]? body = null)
    {
        lock (_routes) _routes[path] = (status, body ?? []);
    }

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            var path = context.Request.Url!.AbsolutePath;
            string? body = null;
            if (context.Request.HasEntityBody)
            {
                using var reader = new StreamReader(context.Request.InputStream);
                body = await reader.ReadToEndAsync();
            }
            lock (_requests)
            {
                _requests.Add(context.Request.HttpMethod + " " + path);
                _rawUrls.Add(context.Request.RawUrl ?? path);
                if (body != null) _bodies.Add(body);
            }
            (int status, byte[] body) route;
            // A route may name a whole request target (path and query as sent) or just the path.
            lock (_routes)
                route = _routes.TryGetValue(context.Request.RawUrl ?? path, out var r) || _routes.TryGetValue(path, out r) ? r : (404, []);
            try
            {
                context.Response.StatusCode = route.status;
                if (context.Request.HttpMethod != "HEAD" && route.body.Length > 0)
                {
                    context.Response.ContentLength64 = route.body.Length;
                    await context.Response.OutputStream.WriteAsync(route.body);
                }
                context.Response.Close();
            }
            catch (Exception) { }
        }
    }

    /// <summary>A loopback port nothing listens on at the moment of the call.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }
}

/// <summary>A loopback TCP port that accepts connections and never answers: requests to it time out.</summary>
public sealed class SilentServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly List<TcpClient> _held = new();
    readonly Task _loop;

    public SilentServer()
    {
        _listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _loop = Task.Run(async () =>
        {
            while (true)
            {
                try { var c = await _listener.AcceptTcpClientAsync(); lock (_held) _held.Add(c); }
                catch (Exception) { return; }
            }
        });
    }

    public string BaseUrl { get; }

    public void Dispose()
    {
        _listener.Stop();
        lock (_held) foreach (var c in _held) c.Dispose();
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }
}

/// <summary>
/// A loopback port held bound but never listening: connections to it are refused for as long as this lives,
/// where a port merely free at the moment could be taken by another test or process.
/// </summary>
public sealed class RefusingPort : IDisposable
{
    readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public RefusingPort()
    {
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    public void Dispose() => _socket.Dispose();
}
