/*
 * Pays a currency reward into the wallet. Both entry points cast and log through Log and differ in
 * the Deposit overload they call: Apply leaves the level context for the wallet to look up, while
 * ApplyFromSwitcher passes on the level and round it was given.
 */
using System.Globalization;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Rewards;

/// <summary>Scrap and gold into the wallet, under the reward's source.</summary>
public sealed class CurrencyRewardApplier : IRewardApplier
{
    private readonly IPlayerWalletService _wallet;
    private readonly ILogger _logger;

    public CurrencyRewardApplier(IPlayerWalletService wallet, ILoggerFactory loggerFactory)
    {
        _wallet = wallet;
        _logger = loggerFactory.Create(this);
    }

    public Type RewardClass => typeof(CurrencyReward);

    public void Apply(IReward reward, GoldTransactionId transactionId)
    {
        var currency = Log(reward);
        _wallet.Deposit(currency.Amount, currency.CurrencyType, transactionId);
    }

    public void ApplyFromSwitcher(IReward reward, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId)
    {
        // Checked before Log, so a missing level leaves neither a log line nor a deposit.
        ArgumentNullException.ThrowIfNull(levelMetaData);
        var currency = Log(reward);
        _wallet.Deposit(currency.Amount, currency.CurrencyType, transactionId, levelMetaData.ProgressionId, levelMetaData.LevelOrdinal, gameRoundId);
    }

    /// <summary>
    /// Casts as well as logs, and runs before the deposit, so a log line shows an attempt rather
    /// than a completed payment.
    /// </summary>
    private CurrencyReward Log(IReward reward)
    {
        var currency = (CurrencyReward)reward;
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Handing out currency: {0} {1}", currency.Amount, currency.CurrencyType));
        return currency;
    }
}
