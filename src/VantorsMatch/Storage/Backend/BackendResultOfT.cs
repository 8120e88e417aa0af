using System.Net;

namespace VantorsMatch.Storage.Backend;

/// <summary>A backend result with the answer read from the reply; the answer is the type's default on a failure.</summary>
public sealed class BackendResult<T> : BackendResult
{
    public BackendResult(BackendResultStatus status, HttpStatusCode statusCode, BackendResultError? error, T value)
        : base(status, statusCode, error)
    {
        Value = value;
    }

    public T Value { get; }
}
