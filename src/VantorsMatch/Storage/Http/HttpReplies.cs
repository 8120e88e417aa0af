using System.Buffers;
using System.Net;
using System.Text;

namespace VantorsMatch.Storage.Http;

/// <summary>
/// How the game's HTTP requests stay with the server they were sent to and read no more than their owner allows: a
/// transport that follows no redirect (a redirect is the request's failed answer, so no body, token, code or secret is
/// re-sent elsewhere), and a body read that stops at its size cap.
/// </summary>
public static class HttpReplies
{
    private const int CHUNK_BYTES = 16 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>A new transport that never follows a redirect; each request brings its own time-out.</summary>
    public static System.Net.Http.HttpClient NewTransport(TimeSpan timeOut) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(5) }) { Timeout = timeOut };

    /// <summary>
    /// The body as UTF-8 text; <see cref="HttpReplyTooLargeException"/> as soon as it is known to exceed
    /// <paramref name="maxBytes"/>, from its declared length or while it streams in, so a huge body is never held.
    /// </summary>
    public static async Task<string> ReadBodyAsync(HttpResponseMessage response, long maxBytes, CancellationToken cancellationToken)
    {
        var status = response.StatusCode;
        if (response.Content.Headers.ContentLength is { } declared && declared > maxBytes)
        {
            throw new HttpReplyTooLargeException(maxBytes, status);
        }
        // Pure input and output, touching no game state: the chunks are read off the main loop, and only the caller's
        // own await comes back to it, once, when the body is in.
        var stream = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        await using var _ = stream.ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(CHUNK_BYTES);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(chunk.AsMemory(0, CHUNK_BYTES), cancellationToken).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > maxBytes)
                {
                    throw new HttpReplyTooLargeException(maxBytes, status);
                }
                body.Write(chunk, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
        return Utf8.GetString(body.GetBuffer(), 0, (int)body.Length);
    }

    /// <summary>True for the answers that name another address to go to.</summary>
    public static bool IsRedirect(HttpStatusCode status) => (int)status is >= 300 and < 400;
}
