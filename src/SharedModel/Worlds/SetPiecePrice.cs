/*
 * Pairs a currency with a price tier and compares by value, so a newly built pair finds the
 * TierCost entry stored under an equal one.
 */
using SharedModel.Rewards;

namespace SharedModel.Worlds;

/// <summary>The currency and tier of a set piece; the key of the tier cost table.</summary>
public readonly struct SetPiecePrice : IEquatable<SetPiecePrice>
{
    public SetPiecePrice(CurrencyType currencyType, WorldPriceTier tier)
    {
        CurrencyType = currencyType;
        Tier = tier;
    }

    public CurrencyType CurrencyType { get; }

    public WorldPriceTier Tier { get; }

    public static bool operator ==(SetPiecePrice left, SetPiecePrice right) => left.Equals(right);

    public static bool operator !=(SetPiecePrice left, SetPiecePrice right) => !left.Equals(right);

    public bool Equals(SetPiecePrice other) => CurrencyType == other.CurrencyType && Tier == other.Tier;

    public override bool Equals(object? obj) => obj is SetPiecePrice other && Equals(other);

    /// <summary>
    /// Must draw on the same two values as Equals: equal prices with different hashes would make a
    /// cost lookup miss.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(CurrencyType, Tier);

    public override string ToString() => CurrencyType + " " + Tier;
}
