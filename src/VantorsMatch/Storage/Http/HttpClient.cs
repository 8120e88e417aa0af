using System.Net;
using System.Net.Http.Headers;
using System.Text;
using SharedModel.Json;
using VantorsMatch.Foundation.Infrastructure.Reachability;

namespace VantorsMatch.Storage.Http;

/// <summary>
/// Turns a backend call into one HTTP request below the base address and its outcome into a response: no internet,
/// a time-out, a 404 and every other failure come back as responses. Only cancellation, a reply that cannot be read
/// (or holds a record of the wrong shape) and programming errors throw. There is no retry.
/// </summary>
/// <remarks>
/// The request stays with its origin: a redirect is not followed but is the request's failed answer with its status,
/// and a reply body above <see cref="MaxReplyBytes"/> is a failure, read no further than the cap.
/// </remarks>
public sealed class HttpClient : IHttpClient
{
    public const string VERSION_HEADER = "Version";
    public const string JSON_MEDIA_TYPE = "application/json";

    private static readonly UTF8Encoding UTF8_WITHOUT_BOM = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _baseUri;
    private readonly IJsonSerializer _jsonSerializer;
    private readonly IInternetReachabilityService _internetReachabilityService;
    private readonly System.Net.Http.HttpClient _transport;
    private readonly string _appVersion;
    private readonly TimeSpan _timeOut;

    public HttpClient(
        string baseUri,
        IJsonSerializer jsonSerializer,
        IInternetReachabilityService internetReachabilityService,
        System.Net.Http.HttpClient transport,
        string appVersion,
        TimeSpan timeOut,
        long maxReplyBytes)
    {
        MaxReplyBytes = maxReplyBytes;
        this._baseUri = baseUri;
        this._jsonSerializer = jsonSerializer;
        this._internetReachabilityService = internetReachabilityService;
        this._transport = transport;
        this._appVersion = appVersion;
        this._timeOut = timeOut;
    }

    public long MaxReplyBytes { get; }

    /// <summary>Read when a request is built, so the token set right before a send is the one it carries.</summary>
    public string? AccessToken { get; set; }

    public void SetAccessToken(string? token) => AccessToken = token;

    public void ClearAccessToken() => AccessToken = null;

    public async Task<HttpResponse> SendAsync(HttpMethod httpMethod, string requestUri, CancellationToken cancellationToken, object? requestContent = null)
    {
        if (!_internetReachabilityService.IsInternetReachable())
        {
            return HttpResponse.CreateNoInternetConnection();
        }
        var outcome = await SendInternalAsync(httpMethod, requestUri, requestContent, cancellationToken);
        return outcome.Kind switch
        {
            OutcomeKind.TimedOut => HttpResponse.CreateRequestTimedOut(),
            OutcomeKind.NotFound => HttpResponse.CreateNotFound(outcome.StatusCode, null, outcome.Failure),
            OutcomeKind.Failed => HttpResponse.CreateError(outcome.StatusCode, httpMethod, outcome.Failure, outcome.Url, requestContent),
            _ => HttpResponse.CreateSuccess(outcome.StatusCode),
        };
    }

    public async Task<HttpResponse<T>> SendAsync<T>(HttpMethod httpMethod, string requestUri, CancellationToken cancellationToken, object? requestContent = null)
    {
        if (!_internetReachabilityService.IsInternetReachable())
        {
            return HttpResponse<T>.CreateNoInternetConnection();
        }
        var outcome = await SendInternalAsync(httpMethod, requestUri, requestContent, cancellationToken);
        return outcome.Kind switch
        {
            OutcomeKind.TimedOut => HttpResponse<T>.CreateRequestTimedOut(),
            OutcomeKind.NotFound => HttpResponse<T>.CreateNotFound(outcome.StatusCode, null, outcome.Failure),
            OutcomeKind.Failed => HttpResponse<T>.CreateError(outcome.StatusCode, httpMethod, outcome.Failure, outcome.Url, requestContent),
            _ => HttpResponse<T>.CreateSuccess(
                outcome.StatusCode,
                string.IsNullOrWhiteSpace(outcome.Body) ? default! : _jsonSerializer.DeserializeRecord<T>(outcome.Body)),
        };
    }

    private async Task<Outcome> SendInternalAsync(HttpMethod httpMethod, string requestUri, object? requestContent, CancellationToken cancellationToken)
    {
        var url = _baseUri + requestUri;
        using var request = new HttpRequestMessage(new System.Net.Http.HttpMethod(httpMethod.ToString().ToUpperInvariant()), url);
        if (requestContent != null)
        {
            var content = new ByteArrayContent(UTF8_WITHOUT_BOM.GetBytes(_jsonSerializer.Serialize(requestContent)));
            content.Headers.ContentType = new MediaTypeHeaderValue(JSON_MEDIA_TYPE);
            request.Content = content;
        }
        var token = AccessToken;
        if (!string.IsNullOrEmpty(token))
        {
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        }
        request.Headers.TryAddWithoutValidation(VERSION_HEADER, _appVersion);

        using var timeOutSource = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeOutSource.CancelAfter(_timeOut);
        try
        {
            // Headers first: the body is read by the capped reader, never buffered whole by the transport.
            using var response = await _transport.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeOutSource.Token);
            if (response.IsSuccessStatusCode)
            {
                var body = await HttpReplies.ReadBodyAsync(response, MaxReplyBytes, timeOutSource.Token);
                return new Outcome(OutcomeKind.Success, response.StatusCode, url, body, null);
            }
            var failure = new HttpRequestException(
                "HTTP/" + response.Version + " " + (int)response.StatusCode + " " + response.ReasonPhrase
                + (HttpReplies.IsRedirect(response.StatusCode) ? " (a redirect, not followed)" : string.Empty),
                null,
                response.StatusCode);
            return new Outcome(response.StatusCode == HttpStatusCode.NotFound ? OutcomeKind.NotFound : OutcomeKind.Failed, response.StatusCode, url, null, failure);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            return new Outcome(OutcomeKind.TimedOut, HttpStatusCode.RequestTimeout, url, null, null);
        }
        catch (HttpReplyTooLargeException failure)
        {
            return new Outcome(OutcomeKind.Failed, failure.StatusCode ?? 0, url, null, failure);
        }
        catch (HttpRequestException failure)
        {
            // No answer arrived (the host is unknown, the connection was refused or broke off): code 0.
            return new Outcome(OutcomeKind.Failed, 0, url, null, failure);
        }
    }

    private enum OutcomeKind
    {
        Success,
        NotFound,
        Failed,
        TimedOut,
    }

    private readonly record struct Outcome(OutcomeKind Kind, HttpStatusCode StatusCode, string Url, string? Body, Exception? Failure);
}
