using System.Security.Cryptography;
using System.Text;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>
/// One sign-in in the browser: the state that ties the provider's answer to it, and the proof key (its verifier stays
/// on the device; the provider only sees the challenge), so a code caught on its way back cannot be used elsewhere.
/// </summary>
public sealed class AuthorizationAttempt
{
    public AuthorizationAttempt(string redirectUri)
    {
        RedirectUri = redirectUri;
        State = RandomText();
        CodeVerifier = RandomText();
        CodeChallenge = Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(CodeVerifier)));
    }

    public string RedirectUri { get; }

    public string State { get; }

    public string CodeVerifier { get; }

    public string CodeChallenge { get; }

    /// <summary>Compared in constant time, as any secret is.</summary>
    public bool IsAnswerTo(string? state) =>
        state != null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(state), Encoding.UTF8.GetBytes(State));

    public string AuthorizationUrl(string authorizationUri, string clientId) =>
        authorizationUri
        + "?client_id=" + Uri.EscapeDataString(clientId)
        + "&redirect_uri=" + Uri.EscapeDataString(RedirectUri)
        + "&scope=email&include_granted_scopes=true&response_type=code"
        + "&state=" + State
        + "&code_challenge=" + CodeChallenge
        + "&code_challenge_method=S256";

    private static string RandomText() => Base64Url(RandomNumberGenerator.GetBytes(32));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
