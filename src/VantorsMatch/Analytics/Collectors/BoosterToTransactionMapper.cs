/*
 * Translates a booster type into the id its gold withdrawal is booked under, through one fixed
 * switch without state.
 */
using SharedModel.Switcher;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>The gold-transaction source under which a booster bought for gold is withdrawn.</summary>
public static class BoosterToTransactionMapper
{
    /// <summary>
    /// A type without a case throws instead of being booked under another booster's source, so a
    /// new booster sold for gold needs its own line here.
    /// </summary>
    public static GoldTransactionId GetTransactionId(BoosterType boosterType) => boosterType switch
    {
        BoosterType.VerticalBlast => GoldTransactionId.ToolVerticalBlast,
        BoosterType.HorizontalBlast => GoldTransactionId.ToolHorizontalBlast,
        BoosterType.Shuffle => GoldTransactionId.ToolShuffle,
        BoosterType.Hammer => GoldTransactionId.ToolHammer,
        BoosterType.LineBlast => GoldTransactionId.PreGameLineblast,
        BoosterType.Bomb => GoldTransactionId.PreGameBomb,
        BoosterType.Vantors => GoldTransactionId.PreGameVantors,
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, "No booster of this type is sold for gold."),
    };
}
