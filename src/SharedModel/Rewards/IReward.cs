using Newtonsoft.Json;

namespace SharedModel.Rewards;

/// <summary>
/// Anything the player can be given. Stored with its class name under "SerializedTypeName" and read back only as
/// one of the known reward records.
/// </summary>
[JsonConverter(typeof(RewardJsonConverter))]
public interface IReward
{
    string SerializedTypeName { get; }

    RewardType RewardType { get; }

    /// <summary>The amount is a duration in minutes, not a count.</summary>
    bool IsTimeLimited { get; }

    int GetAmount();

    /// <summary>Adds the other's amount into this record when both are of the same kind; otherwise changes nothing.</summary>
    bool TryMerge(IReward other);
}
