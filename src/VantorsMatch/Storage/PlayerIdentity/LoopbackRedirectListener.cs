using System.Net;
using System.Text;
using System.Web;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>
/// Receives the provider's redirect on the loopback address where no link comes back to the app. Only a request to
/// the redirect path carrying the attempt's state ends the wait; anything else that reaches the port (a page icon, a
/// probe, a forged answer, however many) is answered 404 and changes nothing.
/// </summary>
public sealed class LoopbackRedirectListener : IDisposable
{
    public const string PAGE_CAN_BE_CLOSED = "This page can be closed now.";

    public const string REDIRECT_PATH = "/";

    // One platform listener per listening period: closing one that no longer listens would bind its port once more
    // on the way out (and fail when another program has taken the port since).
    private HttpListener? _listener;

    public LoopbackRedirectListener(int port)
    {
        RedirectUri = "http://127.0.0.1:" + port + "/";
    }

    public string RedirectUri { get; }

    public bool IsListening => _listener?.IsListening == true;

    /// <summary>Listens on the port; a port that cannot be had throws <see cref="HttpListenerException"/>.</summary>
    public void Start()
    {
        if (IsListening)
        {
            return;
        }
        var listener = new HttpListener();
        listener.Prefixes.Add(RedirectUri);
        listener.Start();
        _listener = listener;
    }

    /// <summary>The code of the answer to the attempt; null when the answer has none (the player declined) or never came.</summary>
    public async Task<string?> ReceiveCodeAsync(AuthorizationAttempt attempt, CancellationToken cancellationToken)
    {
        var listener = _listener;
        using var stop = cancellationToken.Register(Stop);
        while (listener is { IsListening: true })
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return null;
            }
            var url = context.Request.Url;
            var query = HttpUtility.ParseQueryString(url?.Query ?? string.Empty);
            if (url?.AbsolutePath != REDIRECT_PATH || !attempt.IsAnswerTo(query["state"]))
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
        var listener = _listener;
        _listener = null;
        if (listener is { IsListening: true })
        {
            listener.Close();
        }
    }

    public void Dispose() => Stop();

    // A caller that hung up before its answer costs nothing: the wait goes on.
    private static void Answer(HttpListenerContext context, HttpStatusCode status, string text)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = (int)status;
            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.ContentLength64 = bytes.Length;
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            context.Response.Abort();
        }
    }
}
