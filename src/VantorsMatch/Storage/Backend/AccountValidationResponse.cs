using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Backend;

/// <summary>The backend's answer to linking a provider account: a new link, or the existing player's save and tokens.</summary>
public sealed class AccountValidationResponse
{
    public bool IsNew { get; set; }

    public PlayerData? PlayerData { get; set; }

    public string? AccessToken { get; set; }

    public string? RefreshToken { get; set; }
}
