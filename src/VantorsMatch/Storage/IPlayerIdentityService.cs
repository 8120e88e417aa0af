namespace VantorsMatch.Storage;

/// <summary>Who the player is to the backend: cached credentials, sign-in as a new or a returning player.</summary>
public interface IPlayerIdentityService
{
    AuthenticationStatus AuthenticationStatus { get; }

    PlayerId PlayerId { get; }

    string TrackingId { get; }

    /// <summary>Loads the cached credentials: <see cref="AuthenticationStatus.UnauthenticatedCachedCredentials"/> when there are any.</summary>
    Task Initialize();

    /// <summary>Refreshes the cached player's tokens with the backend.</summary>
    Task<AuthenticationStatus> RefreshPlayerAsync();

    /// <summary>Creates a new player on the backend.</summary>
    Task<AuthenticationStatus> CreatePlayerAsync();
}
