using System.Net;
using Newtonsoft.Json;

namespace VantorsMatch.Storage.Http;

/// <summary>How one backend request ended: network failures are answers here, never exceptions.</summary>
public class HttpResponse
{
    public const HttpStatusCode NO_INTERNET_STATUS_CODE = HttpStatusCode.Continue;

    public HttpResponse(HttpResponseStatus status, HttpStatusCode statusCode, HttpResponseError? error)
    {
        Status = status;
        StatusCode = statusCode;
        Error = error;
    }

    public HttpResponseStatus Status { get; }

    public HttpStatusCode StatusCode { get; }

    public HttpResponseError? Error { get; }

    public static HttpResponse CreateSuccess(HttpStatusCode statusCode) => new(HttpResponseStatus.Success, statusCode, null);

    /// <summary>Nothing was sent: a success with code 100 and no value, so callers needing a value test the code.</summary>
    public static HttpResponse CreateNoInternetConnection() => new(HttpResponseStatus.Success, NO_INTERNET_STATUS_CODE, null);

    public static HttpResponse CreateRequestTimedOut() => new(HttpResponseStatus.TimedOut, HttpStatusCode.RequestTimeout, null);

    public static HttpResponse CreateNotFound(HttpStatusCode statusCode, string? errorMessage, Exception? exception) =>
        new(HttpResponseStatus.NotFound, statusCode, NotFoundError(statusCode, errorMessage, exception));

    public static HttpResponse CreateError(HttpStatusCode statusCode, HttpMethod? httpMethod, Exception? exception, string? requestUri, object? requestContent) =>
        new(HttpResponseStatus.Error, statusCode, new HttpResponseError(CreateErrorMessage(httpMethod, exception, requestUri, requestContent), exception));

    /// <summary>
    /// The failed request in one line. Content that carries a secret is written in its redacted form, so the line
    /// can be logged.
    /// </summary>
    public static string CreateErrorMessage(HttpMethod? httpMethod, Exception? exception, string? requestUri, object? requestContent)
    {
        var message = "Exception: " + exception?.Message;
        if (requestUri != null)
        {
            message += " ,RequestUri: " + requestUri;
        }
        if (requestContent != null)
        {
            var loggable = requestContent is IRedactedInLogs redactable ? redactable.Redacted() : requestContent;
            message += " ,RequestContent: " + JsonConvert.SerializeObject(loggable);
        }
        if (httpMethod != null)
        {
            message += " ,HttpMethod: " + httpMethod.Value;
        }
        return message;
    }

    protected static HttpResponseError NotFoundError(HttpStatusCode statusCode, string? errorMessage, Exception? exception) =>
        new(!string.IsNullOrEmpty(errorMessage) ? errorMessage : exception?.Message ?? statusCode.ToString(), exception);
}
