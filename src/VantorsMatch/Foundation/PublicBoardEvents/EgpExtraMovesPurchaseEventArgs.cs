using SharedModel.Levels;
using SharedModel.Rewards;
using Switcher.Engine.Rewards;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>Extra moves bought in a level.</summary>
public sealed class EgpExtraMovesPurchaseEventArgs
{
    public EgpExtraMovesPurchaseEventArgs(
        int egpAmount,
        EgpReward reward,
        CurrencyType currencyType,
        LevelMetaData levelMetaData,
        long gameRoundId,
        int dynamicEgpTier)
    {
        EgpAmount = egpAmount;
        Reward = reward;
        CurrencyType = currencyType;
        LevelMetaData = levelMetaData;
        GameRoundId = gameRoundId;
        DynamicEgpTier = dynamicEgpTier;
    }

    /// <summary>Extra-moves offers used so far in this attempt.</summary>
    public int EgpAmount { get; }

    public EgpReward Reward { get; }

    public CurrencyType CurrencyType { get; }

    public LevelMetaData LevelMetaData { get; }

    public long GameRoundId { get; }

    /// <summary>0 when the offer was not a dynamic one.</summary>
    public int DynamicEgpTier { get; }
}
