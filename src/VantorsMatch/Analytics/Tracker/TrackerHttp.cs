namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// One connection pool for every client of the tracker: a session makes a new request handler at each configuration
/// change, and the clients they hold need no disposal of their own.
/// </summary>
internal static class TrackerHttp
{
    // Redirects are not followed: the key travels in a header, and a redirect would carry it to whatever host the answer names.
    private static readonly SocketsHttpHandler Handler = new() { PooledConnectionLifetime = TimeSpan.FromMinutes(5), AllowAutoRedirect = false };

    public static HttpClient NewClient() => new(Handler, disposeHandler: false);
}
