using Newtonsoft.Json;
using SharedModel.Rewards;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>A set piece's price as the designers write it: a currency and a price tier of the economy tables.</summary>
public sealed class SetPiecePriceData
{
    [JsonProperty("currencyType")]
    public CurrencyType CurrencyType { get; init; } = CurrencyType.Scrap;

    [JsonProperty("tier", Required = Required.Always)]
    public WorldPriceTier Tier { get; init; }

    public SetPiecePrice GetSetPiecePrice() => new(CurrencyType, Tier);
}
