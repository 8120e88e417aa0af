namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// One connection pool for every client of the tracker: a session makes a new request handler at each configuration
/// change, and the clients they hold need no disposal of their own.
/// </summary>
internal static class TrackerHttp
{
    private static readonly SocketsHttpHandler handler = new() { PooledConnectionLifetime = TimeSpan.FromMinutes(5) };

    public static HttpClient NewClient() => new(handler, disposeHandler: false);
}
