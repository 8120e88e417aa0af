using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The app's client at the identity provider and the provider's addresses, from the environment's endpoints.</summary>
public sealed record AccountSignInSettings(string ClientId, string AuthorizationUri, string TokenUri, string ClientSecret)
{
    /// <summary>The app identifier as URI scheme; the platform hands links under it back to the app.</summary>
    public const string REDIRECT_URI = Foundation.AppIdentity.APP_IDENTIFIER + ":/authentication";

    public const int LOOPBACK_PORT = 9000;

    /// <summary>The token endpoint's reply holds a few tokens: anything near this size is not its answer.</summary>
    public const long MAX_TOKEN_REPLY_BYTES = 256 * 1024;

    public string RedirectUri { get; init; } = REDIRECT_URI;

    public int LoopbackPort { get; init; } = LOOPBACK_PORT;

    public long MaxTokenReplyBytes { get; init; } = MAX_TOKEN_REPLY_BYTES;

    public static AccountSignInSettings From(EnvironmentEndpointProvider endpoints)
    {
        var (authorizationUri, tokenUri, clientSecret) = endpoints.GetIdentityProviderEndpoints();
        return new AccountSignInSettings(endpoints.GetGoogleClientApiUri(), authorizationUri, tokenUri, clientSecret);
    }

    // The secret stays out of every log line that prints the settings.
    public override string ToString() => "AccountSignInSettings { ClientId = " + ClientId + ", AuthorizationUri = " + AuthorizationUri + ", TokenUri = " + TokenUri + " }";
}
