using Newtonsoft.Json;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>
/// A hub world as the designers describe it: its name, looks and sounds, the set pieces it unlocks, its stages and
/// what unlocking it gives. Which levels it spans is the level catalogue's, joined in at conversion.
/// </summary>
public sealed class WorldSo
{
    [JsonProperty("id", Required = Required.Always)]
    public string Id { get; init; } = string.Empty;

    /// <summary>A label for the designers; the conversion does not read it.</summary>
    [JsonProperty("worldPrefix")]
    public string? WorldPrefix { get; init; }

    [JsonProperty("nameLocalizedString", Required = Required.Always)]
    public LocalizedStringReference NameLocalizedString { get; init; } = new();

    [JsonProperty("visualElements", Required = Required.Always)]
    public WorldVisualElementsData VisualElements { get; init; } = new();

    [JsonProperty("baseTile", Required = Required.Always)]
    public string? BaseTile { get; init; }

    [JsonProperty("world", Required = Required.Always)]
    public string? World { get; init; }

    [JsonProperty("worldCameraBound", Required = Required.Always)]
    public WorldCameraBoundData WorldCameraBound { get; init; } = new();

    [JsonProperty("unlockableSetPieces", Required = Required.Always)]
    public IReadOnlyList<UnlockableSetPiece> UnlockableSetPieces { get; init; } = [];

    [JsonProperty("stageUnlocks", Required = Required.Always)]
    public StageUnlocksData StageUnlocks { get; init; } = new();

    [JsonProperty("worldUnlocks", Required = Required.Always)]
    public WorldUnlocks WorldUnlocksData { get; init; } = new();

    [JsonIgnore]
    public RewardsData WorldUnlocks => WorldUnlocksData.GetWorldData();

    /// <summary>The world joined with its catalogue entry: its index and its range of levels.</summary>
    public IWorld GetWorld(WorldMetaData catalogueEntry)
    {
        int firstLevel = (int)catalogueEntry.startOrdinal;
        var buildables = new IBuildable[UnlockableSetPieces.Count];
        for (int i = 0; i < buildables.Length; i++)
        {
            buildables[i] = GetProgression(UnlockableSetPieces[i], firstLevel);
        }
        var center = WorldCameraBound.Center;
        var extents = WorldCameraBound.Extents;
        return new SharedModel.Worlds.World(
            Id,
            catalogueEntry.worldId,
            LocalizedStringMapper.ToILocalizedStringData(NameLocalizedString),
            firstLevel,
            catalogueEntry.NumberOfLevels,
            buildables,
            BaseTile ?? string.Empty,
            World ?? string.Empty,
            VisualElements.GetVisualElements(),
            CreateStageUnlocksData(),
            CreateWorldRewardsData(),
            new WorldCameraBounds(center.X, center.Y, center.Z, extents.X * 2f, extents.Y * 2f, extents.Z * 2f));
    }

    /// <summary>Four stages: the opening one (level 0, no requirement, no reward list), then stages 1 to 3.</summary>
    public IStageUnlocks CreateStageUnlocksData() => new StageUnlocks(
    [
        new StageUnlock(0, 0, StageRewards.None),
        CreateStageUnlockData(1, StageUnlocks.Stage1),
        CreateStageUnlockData(2, StageUnlocks.Stage2),
        CreateStageUnlockData(3, StageUnlocks.Stage3),
    ]);

    public IWorldUnlockRewards CreateWorldRewardsData() =>
        new WorldUnlockRewards(RewardConversion.Convert(WorldUnlocks.Rewards));

    public StageUnlock CreateStageUnlockData(int stageLevel, StageUnlockData stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        return new StageUnlock(stageLevel, stage.ScoreRequirement, new StageRewards(stage.Rewards.GetRewards()));
    }

    public IBuildable GetProgression(UnlockableSetPiece unlockable, int firstLevelOfWorld)
    {
        ArgumentNullException.ThrowIfNull(unlockable);
        return unlockable.GetIUnlockableSetPiece(firstLevelOfWorld);
    }
}
