using Newtonsoft.Json;
using SharedModel.Levels;
using SharedModel.Switcher;

namespace SharedModel.DailyMissions;

/// <summary>
/// One daily mission, fed with what happens on the board. Stored with its class name under "SerializedTypeName"
/// and read back only as one of the five mission kinds.
/// </summary>
[JsonConverter(typeof(MissionJsonConverter))]
public interface IMission
{
    string SerializedTypeName { get; }

    int MissionNumber { get; set; }

    DailyMissionType MissionType { get; }

    MissionProgressData ProgressData { get; }

    /// <summary>Raised with the mission number and type when the mission's target is reached.</summary>
    event Action<int, DailyMissionType>? OnMissionCompleted;

    void MissionCompleted();

    void OnTileDestroyed(SwitcherElementType elementType, int count);

    void OnTileMatched(SwitcherElementType elementType, int count);

    /// <summary>The level was won.</summary>
    void OnLevelCompleted(SwitcherLevelDifficulty levelDifficulty);

    void OnLevelFailed();

    bool IsCompleted();

    bool IsClaimed();

    bool ShouldAnimateValue();

    void OnSpecialsCombined();

    /// <summary>Whether the other mission asks for the same thing, so that two such are not offered at once.</summary>
    bool IsSameType(IMission? other);

    void OnSpecialCreated(SwitcherElementType elementType);
}
