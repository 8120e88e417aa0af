/*
 * Picks the addresses and names that belong to the current environment. Each lookup asks
 * EnvironmentService for the environment, or takes it as an argument for level overrides, and
 * selects a value from the EnvironmentEndpoints given to the constructor or from the constants
 * here. Backend and identity provider addresses pass through RequireSecure before they are handed
 * out, so a caller gets either an accepted address or an exception. Client ids and service names
 * are returned as they are.
 */
using System.Globalization;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Environments;

/// <summary>Maps the environment to the backend's base address, the identity provider's client id and the cloud-services name.</summary>
public sealed class EnvironmentEndpointProvider
{
    // Deployment values: the shipped build has no backend of its own, so the hosts are placeholders that never resolve.
    public const string AWS_BASE_URI_DEV = "https://backend.vantorsmatch.invalid/dev";
    public const string AWS_BASE_URI_STAGE = "https://backend.vantorsmatch.invalid/stage";
    public const string AWS_BASE_URI_PROD = "https://backend.vantorsmatch.invalid/prod";
    public const string AWS_BASE_URI_EXPERIMENTAL = "https://backend.vantorsmatch.invalid/test";
    /// <summary>
    /// Plain HTTP is accepted here because localhost counts as a loopback host in RequireSecure.
    /// </summary>
    public const string AWS_BASE_URI_LOCAL = "http://localhost:3000/local";

    public const string GOOGLE_API_CLIENT_DEV = "vantorsmatch-web-client";
    public const string GOOGLE_API_CLIENT_STAGE = "vantorsmatch-web-client";
    public const string GOOGLE_API_CLIENT_PROD = "vantorsmatch-web-client";
    public const string GOOGLE_API_CLIENT_EXPERIMENTAL = "vantorsmatch-web-client";

    public const string IDENTITY_PROVIDER_AUTHORIZATION_URI = "https://accounts.vantorsmatch.invalid/o/oauth2/auth";
    public const string IDENTITY_PROVIDER_TOKEN_URI = "https://accounts.vantorsmatch.invalid/token";

    public const string ENGINE_SERVICES_DEV = "development";
    public const string ENGINE_SERVICES_STAGE = "stage";
    public const string ENGINE_SERVICES_PROD = "production";
    public const string ENGINE_SERVICES_EXPERIMENTAL = "development";

    private const string NO_SUCH_ENVIRONMENT = "No such environment :{0}";

    private readonly EnvironmentService _environmentService;
    private readonly EnvironmentEndpoints _endpoints;

    /// <summary>
    /// Uses the build's own constants; the other constructor lets a deployment supply different
    /// endpoints.
    /// </summary>
    public EnvironmentEndpointProvider(EnvironmentService environmentService, ILoggerFactory loggerFactory)
        : this(environmentService, loggerFactory, EnvironmentEndpoints.Default)
    {
    }

    public EnvironmentEndpointProvider(EnvironmentService environmentService, ILoggerFactory loggerFactory, EnvironmentEndpoints endpoints)
    {
        this._environmentService = environmentService;
        this._endpoints = endpoints;
        // The fields must be set before this point, because the log lines below call methods that
        // read them.
        var logger = loggerFactory.Create(this);
        // Logging the address also validates it: a refused base address or an unknown environment
        // throws here, so construction fails instead of the first request.
        logger.Info("AWS base uri: " + GetBaseUri());
        logger.Info("Google api uri: " + GetGoogleClientApiUri());
    }

    public string GetBaseUri()
    {
        var environment = _environmentService.GetCurrentEnvironment();
        // Only the selected address is checked. A bad staging address goes unnoticed while the
        // environment is PROD.
        return RequireSecure(environment switch
        {
            Environment.DEV => _endpoints.BaseUriDev,
            Environment.STAGE => _endpoints.BaseUriStage,
            Environment.PROD => _endpoints.BaseUriProd,
            Environment.EXPERIMENTAL => _endpoints.BaseUriExperimental,
            Environment.LOCAL => _endpoints.BaseUriLocal,
            _ => throw NoSuchEnvironment(environment),
        });
    }

    /// <summary>
    /// Returns a client id rather than an address, which is why it does not go through
    /// RequireSecure. LOCAL has no id of its own and shares the one of EXPERIMENTAL.
    /// </summary>
    public string GetGoogleClientApiUri()
    {
        var environment = _environmentService.GetCurrentEnvironment();
        return environment switch
        {
            Environment.DEV => _endpoints.GoogleClientDev,
            Environment.STAGE => _endpoints.GoogleClientStage,
            Environment.PROD => _endpoints.GoogleClientProd,
            Environment.EXPERIMENTAL or Environment.LOCAL => _endpoints.GoogleClientExperimental,
            _ => throw NoSuchEnvironment(environment),
        };
    }

    /// <summary>The identity provider's sign-in page, its token endpoint and the desktop client's secret (never logged).</summary>
    public (string AuthorizationUri, string TokenUri, string ClientSecret) GetIdentityProviderEndpoints() =>
        (RequireSecure(_endpoints.IdentityProviderAuthorizationUri), RequireSecure(_endpoints.IdentityProviderTokenUri), _endpoints.IdentityProviderClientSecret);

    /// <summary>
    /// These names come from the constants in this class, so a custom EnvironmentEndpoints does not
    /// change them. LOCAL shares the name of EXPERIMENTAL, which equals that of DEV.
    /// </summary>
    public string GetEngineServicesEnvironment()
    {
        var environment = _environmentService.GetCurrentEnvironment();
        return environment switch
        {
            Environment.DEV => ENGINE_SERVICES_DEV,
            Environment.STAGE => ENGINE_SERVICES_STAGE,
            Environment.PROD => ENGINE_SERVICES_PROD,
            Environment.EXPERIMENTAL or Environment.LOCAL => ENGINE_SERVICES_EXPERIMENTAL,
            _ => throw NoSuchEnvironment(environment),
        };
    }

    /// <summary>Level overrides live on the PROD and STAGE backends; every other environment uses DEV's.</summary>
    public string GetLevelOverrideUri(Environment environment) => RequireSecure(environment switch
    {
        Environment.PROD => _endpoints.BaseUriProd,
        Environment.STAGE => _endpoints.BaseUriStage,
        _ => _endpoints.BaseUriDev,
    });

    // Bearer tokens, sign-in codes and the player's save travel to these addresses: plain HTTP only ever to this machine.
    private static string RequireSecure(string baseUri)
    {
        // The text must parse as an absolute URI, so a relative path or an empty string is
        // refused. The local default on port 3000 passes through the loopback branch, whereas http
        // with a remote host name throws.
        if (Uri.TryCreate(baseUri, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
        {
            return baseUri;
        }
        throw new InvalidOperationException(
            $"The backend address \"{baseUri}\" is refused: it must be HTTPS, or plain HTTP to a loopback host.");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that the switch arms can use it in a throw
    /// expression.
    /// </summary>
    private static ArgumentOutOfRangeException NoSuchEnvironment(Environment environment) =>
        new(string.Format(CultureInfo.InvariantCulture, NO_SUCH_ENVIRONMENT, environment));
}
