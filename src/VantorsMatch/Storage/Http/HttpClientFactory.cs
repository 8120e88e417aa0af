using Host.Loop;
using SharedModel.Json;
using VantorsMatch.Foundation.Infrastructure.Reachability;

namespace VantorsMatch.Storage.Http;

/// <summary>
/// Makes the backend clients. They share one transport (its connections are pooled, and it follows no redirect) and
/// the backend's camel-case preset, but each has its own access token.
/// </summary>
public sealed class HttpClientFactory : IHttpClientFactory, IDisposable
{
    public static readonly TimeSpan REQUEST_TIME_OUT = TimeSpan.FromSeconds(10);

    /// <summary>The largest reply body read by default: a few times the largest save the backend sends back.</summary>
    public const long MAX_REPLY_BYTES = 4 * 1024 * 1024;

    private readonly IJsonSerializer _jsonSerializer;
    private readonly IInternetReachabilityService _internetReachabilityService;
    private readonly string _appVersion;
    private readonly TimeSpan _timeOut;
    private readonly long _maxReplyBytes;
    private readonly System.Net.Http.HttpClient _transport;

    public HttpClientFactory(JsonSerializerFactory jsonSerializerFactory, IInternetReachabilityService internetReachabilityService, ApplicationInfo application)
        : this(jsonSerializerFactory, internetReachabilityService, application.Version, REQUEST_TIME_OUT)
    {
    }

    public HttpClientFactory(
        JsonSerializerFactory jsonSerializerFactory,
        IInternetReachabilityService internetReachabilityService,
        string appVersion,
        TimeSpan timeOut,
        long maxReplyBytes = MAX_REPLY_BYTES)
    {
        _maxReplyBytes = maxReplyBytes;
        _jsonSerializer = jsonSerializerFactory.IncludeDefaultsCamelCasingSerializer();
        this._internetReachabilityService = internetReachabilityService;
        this._appVersion = appVersion;
        this._timeOut = timeOut;
        // Every request gets its own time-out; the transport's own would end requests alike but report them as cancelled.
        _transport = HttpReplies.NewTransport(Timeout.InfiniteTimeSpan);
    }

    public IHttpClient Create(string baseUri) => new HttpClient(baseUri, _jsonSerializer, _internetReachabilityService, _transport, _appVersion, _timeOut, _maxReplyBytes);

    public void Dispose() => _transport.Dispose();
}
