using Newtonsoft.Json;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>A set piece as the designers describe it: its look, price, score, type and the rewards of building it.</summary>
public sealed class SetPieceSo
{
    [JsonProperty("iconReference", Required = Required.Always)]
    public string? IconReference { get; init; }

    [JsonProperty("id", Required = Required.Always)]
    public string Id { get; init; } = string.Empty;

    [JsonProperty("modelReference", Required = Required.Always)]
    public string? ModelReference { get; init; }

    [JsonProperty("price", Required = Required.Always)]
    public SetPiecePriceData PriceData { get; init; } = new();

    [JsonProperty("rewardsData")]
    public RewardsData RewardsData { get; init; } = new();

    [JsonProperty("score", Required = Required.Always)]
    public WorldScoreTier Score { get; init; }

    [JsonProperty("setPieceName", Required = Required.Always)]
    public string SetPieceName { get; init; } = string.Empty;

    [JsonProperty("setPieceType")]
    public SetPieceType SetPieceType { get; init; }

    /// <summary>A new model record; a reference without a key gives an empty key.</summary>
    public ISetPiece GetSetPiece() => new SetPiece(
        Id,
        SetPieceName,
        ModelReference ?? string.Empty,
        IconReference ?? string.Empty,
        PriceData.GetSetPiecePrice(),
        Score,
        SetPieceType,
        RewardsData.GetRewards());
}
