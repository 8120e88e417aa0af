namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>Who the player is to the backend: cached credentials, sign-in as a new or a returning player, and the access token.</summary>
public interface IPlayerIdentityService
{
    /// <summary>(previous player id, new player id, previous tracking id, new tracking id).</summary>
    delegate void PlayerIdentityChanged(PlayerId previousPlayerId, PlayerId newPlayerId, string? previousTrackingId, string? newTrackingId);

    event PlayerIdentityChanged? OnPlayerIdentityChanged;

    AuthenticationStatus AuthenticationStatus { get; }

    PlayerId PlayerId { get; }

    string TrackingId { get; }

    /// <summary>Loads the cached credentials: <see cref="AuthenticationStatus.UnauthenticatedCachedCredentials"/> when there are any.</summary>
    Task Initialize();

    /// <summary>A valid access token, created or refreshed first when needed; empty when none could be had.</summary>
    Task<string?> GetAccessTokenAsync();

    /// <summary>Creates a new player on the backend.</summary>
    Task<AuthenticationStatus> CreatePlayerAsync();

    /// <summary>Refreshes the cached player's tokens with the backend.</summary>
    Task<AuthenticationStatus> RefreshPlayerAsync();

    /// <summary>Adopts tokens obtained elsewhere (a linked account's); not awaited.</summary>
    void RefreshPlayer(string refreshToken, string accessToken);

    bool IsAccessTokenExpired();
}
