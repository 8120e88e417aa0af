namespace SharedModel.Worlds;

public interface IWorldPricingSettings
{
    /// <summary>The scrap that one gold is worth.</summary>
    int OneGoldToScrapExchange { get; }

    /// <summary>The cost of a set piece is the entry of its price, currency and tier together.</summary>
    IReadOnlyDictionary<SetPiecePrice, int> TierCost { get; }
}
