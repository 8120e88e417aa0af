using System.Globalization;

namespace VantorsMatch.Storage.Backend;

/// <summary>The backend's base address for the environment and the paths of its endpoints below it.</summary>
public sealed class BackendConfiguration
{
    public string BaseUri { get; init; } = string.Empty;

    public string CreatePlayerUri { get; init; } = "/player";

    public string PlayerTournamentBaseUri { get; init; } = "/player/tournament";

    public string TournamentBaseUri { get; init; } = "/tournament";

    public string RefreshTokensUri { get; init; } = "/player/tokens";

    /// <summary>An access token this close to its expiry is refreshed before it is used.</summary>
    public long TokenExpiryPreRefreshDeltaSeconds { get; init; } = 60;

    public string GetPlayerDataUri { get; init; } = "/player/sync";

    public string GetLowestAllowedVersionUri { get; init; } = "/allowed-version-number";

    public string ValidatePlatformAccountUri { get; init; } = "/player/validate";

    public string UpdatePlayerUri { get; init; } = "/player/update";

    public string RequestErasureUri { get; init; } = "/data-protection/erasure";

    public string SaveReceiptUri { get; init; } = "/player/receipt";

    public string GetAllTournaments { get; init; } = "/player/tournament/all";

    public string ClaimRewardsUri(Guid tournamentId, Guid leaderboardId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}/collect", PlayerTournamentBaseUri, tournamentId.ToString("D"), leaderboardId.ToString("D"));

    /// <summary>The level overrides of one A/B test version ("default" outside any test).</summary>
    public string GetLevelOverridesUri(string abTestVersion) => "/level-override/" + abTestVersion;
}
