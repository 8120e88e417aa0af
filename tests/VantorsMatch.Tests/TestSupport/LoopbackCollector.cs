using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A collector on a free port of 127.0.0.1 for the tracker's requests: it answers with the statuses it is given, in
/// order (200 once they run out), keeps what it received, and stops when disposed.
/// </summary>
internal sealed class LoopbackCollector : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<(int Status, string Body, string? Location)> _answers = new();
    private readonly ConcurrentQueue<Received> _received = new();
    private readonly Task _loop;

    public LoopbackCollector()
    {
        var port = FreePort();
        BaseUrl = "http://127.0.0.1:" + port + "/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public Pulse Changed { get; } = new();

    public IReadOnlyList<Received> Requests => _received.ToArray();

    public void Answer(int status, string body = "", string? location = null) => _answers.Enqueue((status, body, location));

    // Close alone: a stopped listener binds its port again when it is closed, and another test may hold it by then.
    public void Dispose()
    {
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task ServeAsync()
    {
        // Bounded: the loop ends when the listener stops, and never serves more than a test could send.
        for (var served = 0; served < 1000 && _listener.IsListening; served++)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var headers = context.Request.Headers.AllKeys.Where(k => k is not null).ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
            _received.Enqueue(new Received(context.Request.HttpMethod, context.Request.RawUrl ?? string.Empty, headers, context.Request.ContentType, body));
            var (status, answer, location) = _answers.TryDequeue(out var next) ? next : (200, string.Empty, null);
            context.Response.StatusCode = status;
            if (location is not null)
            {
                context.Response.RedirectLocation = location;
            }

            var bytes = Encoding.UTF8.GetBytes(answer);
            try
            {
                if (status != 204)
                {
                    await context.Response.OutputStream.WriteAsync(bytes);
                }

                context.Response.Close();
            }
            catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
            {
                // A client that gave up waiting (a loaded machine) has still been heard; the next request is served.
            }
            Changed.Raise();
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public sealed record Received(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string? ContentType, string Body);
}
