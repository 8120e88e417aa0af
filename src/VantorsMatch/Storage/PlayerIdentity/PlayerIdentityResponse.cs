namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The backend's reply to creating a player and to refreshing tokens.</summary>
public sealed class PlayerIdentityResponse
{
    public string? RefreshToken { get; set; }

    public string? AccessToken { get; set; }
}
