/*
 * Adds the parsed reply to the status, code and error that the base response holds. The factories
 * for failed or unsent requests hide the base ones of the same name, so typed callers get a typed
 * result.
 */
using System.Net;

namespace VantorsMatch.Storage.Http;

/// <summary>A response with the reply read as T; the type's default when the response carries no value.</summary>
public sealed class HttpResponse<T> : HttpResponse
{
    public HttpResponse(HttpResponseStatus status, HttpStatusCode statusCode, HttpResponseError? error, T value)
        : base(status, statusCode, error)
    {
        Value = value;
    }

    /// <summary>
    /// For a result without a reply this is null for a reference type and 0 for an int, even though
    /// T is not marked nullable.
    /// </summary>
    public T Value { get; }

    /// <summary>
    /// Overloads the base factory instead of hiding it, hence no "new" here: the one-argument form
    /// still returns an untyped response.
    /// </summary>
    public static HttpResponse<T> CreateSuccess(HttpStatusCode statusCode, T value) => new(HttpResponseStatus.Success, statusCode, null, value);

    public static new HttpResponse<T> CreateNoInternetConnection() => new(HttpResponseStatus.Success, NO_INTERNET_STATUS_CODE, null, default!);

    public static new HttpResponse<T> CreateRequestTimedOut() => new(HttpResponseStatus.TimedOut, HttpStatusCode.RequestTimeout, null, default!);

    public static new HttpResponse<T> CreateNotFound(HttpStatusCode statusCode, string? errorMessage, Exception? exception) =>
        new(HttpResponseStatus.NotFound, statusCode, NotFoundError(statusCode, errorMessage, exception), default!);

    public static new HttpResponse<T> CreateError(HttpStatusCode statusCode, HttpMethod? httpMethod, Exception? exception, string? requestUri, object? requestContent) =>
        new(HttpResponseStatus.Error, statusCode, new HttpResponseError(CreateErrorMessage(httpMethod, exception, requestUri, requestContent), exception), default!);
}
