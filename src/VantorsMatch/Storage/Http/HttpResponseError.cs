using System.Net.Http;

namespace VantorsMatch.Storage.Http;

public sealed record HttpResponseError(string Message, Exception? Exception)
{
    /// <summary>
    /// False for what a player meets every day (an answer with an error status, no network, a name that does not
    /// resolve): those are one warning line. Any other exception is a fault, worth its stack trace.
    /// </summary>
    public bool IsFault => Exception is not null and not HttpRequestException;
}
