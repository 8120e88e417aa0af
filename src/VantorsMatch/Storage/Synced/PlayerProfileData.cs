namespace VantorsMatch.Storage.Synced;

/// <summary>The synced profile part of the save: the player's chosen name and avatar.</summary>
public sealed class PlayerProfileData : IEquatable<PlayerProfileData>
{
    public PlayerProfileData()
    {
    }

    public PlayerProfileData(string? playerName, int avatarId)
    {
        PlayerName = playerName;
        AvatarId = avatarId;
    }

    /// <summary>None until the player (or the first look-up) chooses one.</summary>
    public string? PlayerName { get; set; }

    public int AvatarId { get; set; }

    public void SetPlayerProfile(string playerName, int avatarId)
    {
        PlayerName = playerName;
        AvatarId = avatarId;
    }

    // A record without a name equals no record, itself included, so an unnamed profile always counts as changed.
    public bool Equals(PlayerProfileData? other) =>
        other is not null && PlayerName is not null && string.Equals(PlayerName, other.PlayerName, StringComparison.Ordinal) && AvatarId == other.AvatarId;

    public override bool Equals(object? obj) => obj is PlayerProfileData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(PlayerName is null ? 0 : StringComparer.Ordinal.GetHashCode(PlayerName), AvatarId);

    public override string ToString() => "PlayerName: " + (PlayerName ?? "none") + ", AvatarId: " + AvatarId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
