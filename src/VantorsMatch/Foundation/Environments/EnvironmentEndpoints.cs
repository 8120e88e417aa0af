namespace VantorsMatch.Foundation.Environments;

/// <summary>The deployment values behind the environments: backend base addresses, the identity provider's client ids and the analytics collector.</summary>
public sealed class EnvironmentEndpoints
{
    // Static because it is the build's own constants, the same for every scope, and nothing can change it (init only).
    public static readonly EnvironmentEndpoints Default = new();

    public string BaseUriDev { get; init; } = EnvironmentEndpointProvider.AWS_BASE_URI_DEV;

    public string BaseUriStage { get; init; } = EnvironmentEndpointProvider.AWS_BASE_URI_STAGE;

    public string BaseUriProd { get; init; } = EnvironmentEndpointProvider.AWS_BASE_URI_PROD;

    public string BaseUriExperimental { get; init; } = EnvironmentEndpointProvider.AWS_BASE_URI_EXPERIMENTAL;

    /// <summary>A development server on the developer's own machine; plain HTTP is accepted only for a loopback host.</summary>
    public string BaseUriLocal { get; init; } = EnvironmentEndpointProvider.AWS_BASE_URI_LOCAL;

    public string GoogleClientDev { get; init; } = EnvironmentEndpointProvider.GOOGLE_API_CLIENT_DEV;

    public string GoogleClientStage { get; init; } = EnvironmentEndpointProvider.GOOGLE_API_CLIENT_STAGE;

    public string GoogleClientProd { get; init; } = EnvironmentEndpointProvider.GOOGLE_API_CLIENT_PROD;

    public string GoogleClientExperimental { get; init; } = EnvironmentEndpointProvider.GOOGLE_API_CLIENT_EXPERIMENTAL;

    /// <summary>
    /// The staging analytics collector, which every environment but PROD reports to (LOCAL included: a developer
    /// points it at a collector of their own); the placeholder host never resolves.
    /// </summary>
    public string AnalyticsUrlStaging { get; init; } = "https://analytics.vantorsmatch.invalid/staging";

    public string AnalyticsUrlProd { get; init; } = "https://analytics.vantorsmatch.invalid/prod";

    /// <summary>The staging collector's key. It comes with the deployment, never from the code, and is never logged.</summary>
    public string AnalyticsApiKeyStaging { get; init; } = string.Empty;

    /// <summary>The collector's key for production. It comes with the deployment, never from the code, and is never logged.</summary>
    public string AnalyticsApiKeyProd { get; init; } = string.Empty;

    /// <summary>The identity provider's sign-in page, opened in the system browser.</summary>
    public string IdentityProviderAuthorizationUri { get; init; } = EnvironmentEndpointProvider.IDENTITY_PROVIDER_AUTHORIZATION_URI;

    /// <summary>Where the sign-in's code is exchanged for the id token.</summary>
    public string IdentityProviderTokenUri { get; init; } = EnvironmentEndpointProvider.IDENTITY_PROVIDER_TOKEN_URI;

    /// <summary>The desktop client's secret at the identity provider; none ships with the game, a deployment sets it.</summary>
    public string IdentityProviderClientSecret { get; init; } = string.Empty;
}
