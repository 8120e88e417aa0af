using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Storage.Backend;

/// <summary>One provider account linked to the player at the backend.</summary>
public sealed class PlatformData : IEquatable<PlatformData>
{
    /// <summary>The account's id at the provider.</summary>
    public string? PlatformId { get; set; }

    public AccountType Type { get; set; }

    public bool Equals(PlatformData? other) =>
        other is not null && string.Equals(PlatformId, other.PlatformId, StringComparison.Ordinal) && Type == other.Type;

    public override bool Equals(object? obj) => obj is PlatformData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(PlatformId is null ? 0 : StringComparer.Ordinal.GetHashCode(PlatformId), Type);
}
