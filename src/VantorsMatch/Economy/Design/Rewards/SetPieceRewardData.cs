using Newtonsoft.Json;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>A set piece given outright. The design files name the piece by its id; loading links it to its asset.</summary>
public sealed class SetPieceRewardData : RewardData
{
    public SetPieceRewardData()
    {
    }

    public SetPieceRewardData(SetPieceSo setPieceSo)
    {
        ArgumentNullException.ThrowIfNull(setPieceSo);
        SetPieceSo = setPieceSo;
        SetPieceId = setPieceSo.Id;
    }

    [JsonProperty("setPiece", Required = Required.Always)]
    public string SetPieceId { get; init; } = string.Empty;

    [JsonIgnore]
    public SetPieceSo? SetPieceSo { get; set; }

    /// <summary>Throws while no set piece asset is linked.</summary>
    public override IReward GetReward() => new SetPieceReward(
        (SetPieceSo ?? throw new InvalidOperationException($"The set piece reward \"{SetPieceId}\" has no set piece.")).GetSetPiece());

    public override string ToString() => SetPieceSo?.SetPieceName ?? nameof(SetPieceRewardData);
}
