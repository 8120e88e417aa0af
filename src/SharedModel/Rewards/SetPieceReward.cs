using Newtonsoft.Json;
using SharedModel.Worlds;

namespace SharedModel.Rewards;

/// <summary>A set piece given outright; it has no amount and never merges.</summary>
public sealed class SetPieceReward : IReward
{
    public SetPieceReward(ISetPiece setPiece)
    {
        ArgumentNullException.ThrowIfNull(setPiece);
        SetPiece = setPiece;
    }

    public ISetPiece SetPiece { get; }

    public RewardType RewardType => RewardType.SetPiece;

    public string SerializedTypeName => nameof(SetPieceReward);

    [JsonIgnore]
    public bool IsTimeLimited => false;

    public int GetAmount() => -1;

    public bool TryMerge(IReward other) => false;
}
