/*
 * Pairs a request's status and HTTP code with an optional error, all fixed at construction. The
 * static factories give a success no error and a failure one whose text ErrorFor picks. Results
 * converted from HTTP responses go through the constructor and carry an error record even on
 * success, so test IsSuccess, not a null Error.
 */
using System.Net;

namespace VantorsMatch.Storage.Backend;

/// <summary>The outcome of a backend request: failures come back here instead of being thrown.</summary>
public class BackendResult
{
    public BackendResult(BackendResultStatus status, HttpStatusCode statusCode, BackendResultError? error)
    {
        Status = status;
        StatusCode = statusCode;
        Error = error;
    }

    public BackendResultStatus Status { get; }

    public HttpStatusCode StatusCode { get; }

    public BackendResultError? Error { get; }

    public bool IsSuccess => Status == BackendResultStatus.Success;

    public static BackendResult CreateSuccess(HttpStatusCode statusCode) => new(BackendResultStatus.Success, statusCode, null);

    public static BackendResult<T> CreateSuccess<T>(HttpStatusCode statusCode, T value) =>
        new(BackendResultStatus.Success, statusCode, null, value);

    /// <summary>The message given, else the exception's, else the status code's name.</summary>
    public static BackendResult CreateError(HttpStatusCode statusCode, string? message, Exception? exception = null) =>
        new(BackendResultStatus.Error, statusCode, ErrorFor(statusCode, message, exception));

    /// <summary>
    /// Value is default(T), null for a reference type despite the signature.
    /// </summary>
    public static BackendResult<T> CreateError<T>(HttpStatusCode statusCode, string? message, Exception? exception = null) =>
        new(BackendResultStatus.Error, statusCode, ErrorFor(statusCode, message, exception), default!);

    /// <summary>
    /// An empty message counts as none: a 401 with "" and no exception reads "Unauthorized".
    /// </summary>
    private static BackendResultError ErrorFor(HttpStatusCode statusCode, string? message, Exception? exception) =>
        new(!string.IsNullOrEmpty(message) ? message : exception?.Message ?? statusCode.ToString(), exception);
}
