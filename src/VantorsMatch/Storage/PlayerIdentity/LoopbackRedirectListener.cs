using System.Net;
using System.Text;
using System.Web;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>
/// Receives the provider's redirect on the loopback address where no link comes back to the app. Only an answer
/// carrying the attempt's state counts; anything else that reaches the port is turned away.
/// </summary>
public sealed class LoopbackRedirectListener : IDisposable
{
    public const string PAGE_CAN_BE_CLOSED = "This page can be closed now.";

    // A browser may ask for more than the redirect (a page icon); after this many stray requests the wait ends.
    private const int MAX_REQUESTS = 8;

    private readonly HttpListener _listener = new();

    public LoopbackRedirectListener(int port)
    {
        RedirectUri = "http://127.0.0.1:" + port + "/";
        _listener.Prefixes.Add(RedirectUri);
    }

    public string RedirectUri { get; }

    public bool IsListening => _listener.IsListening;

    public void Start() => _listener.Start();

    /// <summary>The code of the answer to the attempt; null when the answer has none (the player declined) or never came.</summary>
    public async Task<string?> ReceiveCodeAsync(AuthorizationAttempt attempt, CancellationToken cancellationToken)
    {
        using var stop = cancellationToken.Register(Stop);
        for (var request = 0; request < MAX_REQUESTS && _listener.IsListening; request++)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return null;
            }
            var url = context.Request.Url;
            var query = HttpUtility.ParseQueryString(url?.Query ?? string.Empty);
            if (url?.AbsolutePath != "/" || !attempt.IsAnswerTo(query["state"]))
            {
                Answer(context, HttpStatusCode.NotFound, string.Empty);
                continue;
            }
            Answer(context, HttpStatusCode.OK, PAGE_CAN_BE_CLOSED);
            var code = query["code"];
            return string.IsNullOrEmpty(code) ? null : code;
        }
        return null;
    }

    public void Stop()
    {
        if (_listener.IsListening)
        {
            _listener.Stop();
        }
    }

    public void Dispose() => _listener.Close();

    private static void Answer(HttpListenerContext context, HttpStatusCode status, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = (int)status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.ContentLength64 = bytes.Length;
        context.Response.OutputStream.Write(bytes);
        context.Response.Close();
    }
}
