/*
 * Builds tokens and the identity reply that carries them by joining strings. Values go into the
 * JSON unescaped, so they must hold no quotes or backslashes.
 */
using System.Text;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Unsigned tokens in the backend's shape (header.payload.signature, base64url), as the device reads them.</summary>
public static class TestTokens
{
    public static string Create(string playerId, string? trackingId, long expiry, long issuedAt = 0)
    {
        // Null leaves the claim out altogether, while an empty string still writes it with an
        // empty value.
        var tracking = trackingId == null ? string.Empty : ",\"trackingId\":\"" + trackingId + "\"";
        return Segment("{\"alg\":\"none\"}") + "." + Segment("{\"playerId\":\"" + playerId + "\"" + tracking + ",\"exp\":" + expiry + ",\"iat\":" + issuedAt + "}") + ".sig";
    }

    /// <summary>
    /// Base64url drops the padding and swaps two characters: "{}" encodes to "e30=" and becomes
    /// "e30".
    /// </summary>
    public static string Segment(string json) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(json)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static string IdentityReply(string refreshToken, string accessToken) =>
        "{\"refreshToken\":\"" + refreshToken + "\",\"accessToken\":\"" + accessToken + "\"}";
}
