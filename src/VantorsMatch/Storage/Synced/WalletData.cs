using System.Globalization;
using SharedModel.Rewards;
using SharedModel.Logging;

namespace VantorsMatch.Storage.Synced;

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

    public void AddGold(int amount) => Gold += amount;

    public void AddScrap(int amount) => Scrap += amount;

    /// <summary>Takes the amount off; a balance never goes below 0, which is logged (affordability is the caller's check).</summary>
    public void RemoveGold(int amount, ILogger logger) => Gold = Removed(Gold, amount, "Gold was less than 0", logger);

    public void RemoveScrap(int amount, ILogger logger) => Scrap = Removed(Scrap, amount, "Scrap was less than 0", logger);

    // The record has no logger of its own: whoever changes it hands the one its complaints go to.
    public void AddCurrency(CurrencyType currencyType, int amount, ILogger logger) =>
        ForCurrency(currencyType, AddGold, AddScrap, amount, logger);

    public void RemoveCurrency(CurrencyType currencyType, int amount, ILogger logger) =>
        ForCurrency(currencyType, gold => RemoveGold(gold, logger), scrap => RemoveScrap(scrap, logger), amount, logger);

    /// <summary>Records a real-money purchase made at <paramref name="unixTimestampUtc"/>.</summary>
    public void AddPurchaseData(string purchaseId, long unixTimestampUtc)
    {
        PreviousPurchaseIds.Add(purchaseId);
        PreviousPurchaseTimestamp = unixTimestampUtc;
    }

    public Wallet AsImmutable() => new(Gold, Scrap);

    // The purchase history takes no part: two devices with the same balances hold the same wallet.
    public bool Equals(WalletData? other) => other is not null && Gold == other.Gold && Scrap == other.Scrap;

    public override bool Equals(object? obj) => obj is WalletData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Gold, Scrap);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0}: {1}, {2}: {3}, {4}: {5}, {6}: [{7}]",
        nameof(Gold), Gold, nameof(Scrap), Scrap, nameof(PreviousPurchaseTimestamp), PreviousPurchaseTimestamp,
        nameof(PreviousPurchaseIds), string.Join(", ", PreviousPurchaseIds));

    private static int Removed(int balance, int amount, string belowZero, ILogger logger)
    {
        var result = balance - amount;
        if (result >= 0)
        {
            return result;
        }
        logger.Error(belowZero);
        return 0;
    }

    private static void ForCurrency(CurrencyType currencyType, Action<int> gold, Action<int> scrap, int amount, ILogger logger)
    {
        switch (currencyType)
        {
            case CurrencyType.None:
                return;
            case CurrencyType.Gold:
                gold(amount);
                return;
            case CurrencyType.Scrap:
                scrap(amount);
                return;
            default:
                logger.Error(string.Format(CultureInfo.InvariantCulture, "Currency type of {0} is not handled.", currencyType));
                return;
        }
    }
}
