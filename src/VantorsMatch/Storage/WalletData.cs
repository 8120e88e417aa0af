using System.Globalization;

namespace VantorsMatch.Storage;

/// <summary>The synced balances of the save and the player's real-money purchases.</summary>
public sealed class WalletData : IEquatable<WalletData>
{
    public const int FIRST_TIME_GOLD_AMOUNT = 0;
    public const int FIRST_TIME_SCRAP_AMOUNT = 0;

    public WalletData()
        : this(FIRST_TIME_GOLD_AMOUNT, FIRST_TIME_SCRAP_AMOUNT)
    {
    }

    public WalletData(int gold)
        : this(gold, 0)
    {
    }

    public WalletData(int gold, int scrap)
    {
        Gold = gold;
        Scrap = scrap;
    }

    public int Gold { get; set; }

    public int Scrap { get; set; }

    /// <summary>Unix seconds of the last real-money purchase; 0 when there was none.</summary>
    public long PreviousPurchaseTimestamp { get; set; }

    /// <summary>Product ids of the real-money purchases, oldest first.</summary>
    public List<string> PreviousPurchaseIds { get; set; } = new();

    // The purchase history takes no part: two devices with the same balances hold the same wallet.
    public bool Equals(WalletData? other) => other is not null && Gold == other.Gold && Scrap == other.Scrap;

    public override bool Equals(object? obj) => obj is WalletData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Gold, Scrap);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0}: {1}, {2}: {3}, {4}: {5}, {6}: [{7}]",
        nameof(Gold), Gold, nameof(Scrap), Scrap, nameof(PreviousPurchaseTimestamp), PreviousPurchaseTimestamp,
        nameof(PreviousPurchaseIds), string.Join(", ", PreviousPurchaseIds));
}
