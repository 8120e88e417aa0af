using System.Net;
using System.Net.Sockets;
using System.Text;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A backend on 127.0.0.1 at a free port for one test: each request is recorded and answered by the handler, which
/// may also leave a request unanswered (null) to let the client time out. Disposing stops it.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<RecordedRequest, Answer?> _handler;
    private readonly Task _acceptLoop;
    private readonly List<HttpListenerContext> _unanswered = new();

    /// <param name="handler">Answers each request; null leaves it unanswered.</param>
    /// <param name="port">A fixed port, for a server run by hand that the game's LOCAL environment finds; a free one by default.</param>
    public LoopbackServer(Func<RecordedRequest, Answer?> handler, int? port = null)
    {
        this._handler = handler;
        Port = port ?? FreePort();
        BaseUri = "http://127.0.0.1:" + Port;
        _listener.Prefixes.Add(BaseUri + "/");
        if (port.HasValue)
        {
            _listener.Prefixes.Add("http://localhost:" + Port + "/");
        }

        _listener.Start();
        _acceptLoop = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public string BaseUri { get; }

    public List<RecordedRequest> Requests { get; } = new();

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public static Answer Json(HttpStatusCode status, string body) => new(status, body);

    // Close alone: a stopped listener binds its port again when it is closed, and another test may hold it by then.
    public void Dispose()
    {
        _listener.Close();
        _acceptLoop.Wait(TimeSpan.FromSeconds(5));
    }

    // Ends when the listener stops; each request is read whole before it is answered.
    private async Task AcceptAsync()
    {
        while (_listener.IsListening)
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
            var request = new RecordedRequest(
                context.Request.HttpMethod,
                context.Request.Url!.PathAndQuery,
                context.Request.Headers.AllKeys.Where(key => key != null).ToDictionary(key => key!, key => context.Request.Headers[key]!),
                await reader.ReadToEndAsync());
            Answer? answer;
            lock (Requests)
            {
                Requests.Add(request);
                answer = _handler(request);
            }
            if (answer == null)
            {
                _unanswered.Add(context);
                continue;
            }
            try
            {
                await WriteAsync(context.Response, answer);
            }
            catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client hung up part way (as it should on a body above its cap); the next request is answered.
                context.Response.Abort();
            }
        }
    }

    private static async Task WriteAsync(HttpListenerResponse response, Answer answer)
    {
        response.StatusCode = (int)answer.Status;
        foreach (var (name, value) in answer.Headers ?? new Dictionary<string, string>())
        {
            response.Headers[name] = value;
        }
        if (answer.StreamedBytes is { } length)
        {
            // A body far too large to hold, made as it is sent: with its length declared, or streamed in chunks.
            if (answer.DeclareLength)
            {
                response.ContentLength64 = length;
            }
            else
            {
                response.SendChunked = true;
            }
            var chunk = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
            for (long sent = 0; sent < length; sent += chunk.Length)
            {
                await response.OutputStream.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, length - sent)));
            }
            response.Close();
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(answer.Body);
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }

    public sealed record RecordedRequest(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, string Body);

    /// <summary>An answer; <paramref name="StreamedBytes"/> stands for a body of that many blanks, made while it is sent.</summary>
    public sealed record Answer(
        HttpStatusCode Status,
        string Body,
        IReadOnlyDictionary<string, string>? Headers = null,
        long? StreamedBytes = null,
        bool DeclareLength = true);
}
