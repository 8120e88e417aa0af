/*
 * Rebuilds a mission from its JSON object. ReadKnown picks an entry of Readers by the stored class
 * name, and Kind wraps that entry so that progress is read before the mission is constructed and
 * the shared number and type are set after it. The level buffer starts at zero.
 */
using Newtonsoft.Json.Linq;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Switcher;
using static SharedModel.Json.JsonObjectReader;

namespace SharedModel.DailyMissions;

/// <summary>Reads a stored mission as one of the five mission kinds, through its reading constructor.</summary>
internal sealed class MissionJsonConverter : ClosedTypeJsonConverter<IMission>
{
    /// <summary>
    /// The keys must equal what SerializedTypeName writes, which is the runtime class name.
    /// Renaming a mission class therefore makes records stored under the old name fail as unknown,
    /// and a new kind cannot be read until it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<JObject, IMission>> Readers = new(StringComparer.Ordinal)
    {
        [nameof(SwitcherDestroyMatchableMission)] = Kind((source, progress) => new SwitcherDestroyMatchableMission(
            progress, ReadEnum<SwitcherColor>(source, nameof(SwitcherDestroyMatchableMission.Color)))),
        [nameof(SwitcherCompleteLevelMission)] = Kind((source, progress) => new SwitcherCompleteLevelMission(
            progress, ReadEnum(source, nameof(SwitcherCompleteLevelMission.TargetDifficulty), SwitcherLevelDifficulty.Regular))),
        [nameof(SwitcherCreateSpecialMission)] = Kind((source, progress) => new SwitcherCreateSpecialMission(
            progress, ReadEnum<SwitcherSpecialType>(source, nameof(SwitcherCreateSpecialMission.SpecialType)))),
        [nameof(SwitcherCombineSpecialsMission)] = Kind((_, progress) => new SwitcherCombineSpecialsMission(progress)),
        [nameof(SwitcherConsecutiveWinMission)] = Kind((_, progress) => new SwitcherConsecutiveWinMission(progress)),
    };

    protected override IMission Read(JObject source) => ReadKnown(source, Readers, "mission");

    private static Func<JObject, IMission> Kind(Func<JObject, MissionProgressData, AbstractMission> create) => source =>
    {
        var mission = create(source, ReadProgress(ReadObject(source, nameof(IMission.ProgressData))));
        mission.MissionNumber = ReadInt(source, nameof(IMission.MissionNumber));
        // Runs after construction because the type the constructor derived serves as the fallback.
        mission.MissionType = ReadEnum(source, nameof(IMission.MissionType), mission.MissionType);
        return mission;
    };

    // The buffer belongs to a level in play and is never stored, so a mission read back starts with an empty one.
    private static MissionProgressData ReadProgress(JObject source)
    {
        // Max has to be known before SetCurrent, which caps at it: a stored Max of 10 with Current
        // 12 gives 10.
        var progress = new MissionProgressData(ReadInt(source, nameof(MissionProgressData.Max)));
        progress.SetCurrent(ReadInt(source, nameof(MissionProgressData.Current)));
        progress.SetLastSeenAmount(ReadInt(source, nameof(MissionProgressData.LastSeenAmount)));
        if (ReadBool(source, nameof(MissionProgressData.IsClaimed)))
        {
            progress.Claim();
        }

        return progress;
    }
}
