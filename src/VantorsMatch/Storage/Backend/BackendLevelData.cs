using System.ComponentModel;
using System.Globalization;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Backend;

/// <summary>The synced level part of the save.</summary>
/// <remarks>
/// The declared default matches the constructor's, so a reader that fills missing members from declared defaults
/// and the one that keeps the constructor's values agree on a missing level.
/// </remarks>
public sealed class BackendLevelData : IEquatable<BackendLevelData>
{
    public const int FIRST_LEVEL = 1;

    public int ConsecutiveWins { get; set; }

    /// <summary>The ordinal of the next main-progression level to play.</summary>
    [DefaultValue(FIRST_LEVEL)]
    public int GlobalOrdinalLevel { get; set; } = FIRST_LEVEL;

    public void IncrementConsecutiveWins() => ConsecutiveWins++;

    public void ResetConsecutiveWins() => ConsecutiveWins = 0;

    public void SetConsecutiveWins(int streak) => ConsecutiveWins = streak;

    public void IncrementLevelOrdinal() => GlobalOrdinalLevel++;

    public void SetLevelOrdinal(int level) => GlobalOrdinalLevel = level;

    public PlayerLevelData AsImmutable() => new(GlobalOrdinalLevel, ConsecutiveWins);

    public bool Equals(BackendLevelData? other) =>
        ReferenceEquals(this, other)
        || (other is not null && other.GetType() == GetType() && ConsecutiveWins == other.ConsecutiveWins && GlobalOrdinalLevel == other.GlobalOrdinalLevel);

    public override bool Equals(object? obj) => obj is BackendLevelData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(ConsecutiveWins, GlobalOrdinalLevel);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "{0}: {1}, {2}: {3}", nameof(ConsecutiveWins), ConsecutiveWins, nameof(GlobalOrdinalLevel), GlobalOrdinalLevel);
}
