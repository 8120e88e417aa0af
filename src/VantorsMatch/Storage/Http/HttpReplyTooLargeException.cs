using System.Globalization;
using System.Net;

namespace VantorsMatch.Storage.Http;

/// <summary>A reply body above the size its reader allows: the request failed, and nothing of the body is used.</summary>
public sealed class HttpReplyTooLargeException : HttpRequestException
{
    public HttpReplyTooLargeException(long maxBytes, HttpStatusCode statusCode)
        : base(string.Format(CultureInfo.InvariantCulture, "The reply is larger than the {0} bytes it may hold.", maxBytes), null, statusCode)
    {
        MaxBytes = maxBytes;
    }

    public long MaxBytes { get; }
}
