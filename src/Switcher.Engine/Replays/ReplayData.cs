using System.Runtime.Serialization;
using SharedModel.Levels;
using SharedModel.Switcher;

namespace Switcher.Engine.Replays;

/// <summary>Everything needed to play a level again exactly as it was played.</summary>
[KnownType(typeof(SwapReplayHistoryEntry))]
[KnownType(typeof(ClickHistoryEntry))]
public sealed class ReplayData
{
    public ReplayData(
        LevelMetaData metaData,
        int seed,
        int spawnerRandomProviderSeed,
        int currentStreak,
        int currentStreakTier,
        List<BoosterType> selectedBoosters,
        string levelData,
        int startingLuck)
    {
        MetaData = metaData;
        RandomSeed = seed;
        SpawnerRandomProviderSeed = spawnerRandomProviderSeed;
        CurrentStreak = currentStreak;
        CurrentStreakTier = currentStreakTier;
        SelectedBoosters = selectedBoosters;
        LevelData = levelData;
        StartingLuck = startingLuck;
    }

    /// <summary>Every recorded input, swaps and taps mixed, in the order queued.</summary>
    [DataMember(Name = nameof(SwapHistory), Order = 0)]
    public List<IReplayHistoryEntry> SwapHistory { get; } = new();

    [DataMember(Name = nameof(SelectedBoosters), Order = 1)]
    public List<BoosterType> SelectedBoosters { get; set; }

    [DataMember(Name = nameof(MetaData), Order = 2)]
    public LevelMetaData MetaData { get; set; }

    /// <summary>The level text as loaded, written with the level preset.</summary>
    [DataMember(Name = nameof(LevelData), Order = 3)]
    public string LevelData { get; set; }

    [DataMember(Name = nameof(RandomSeed), Order = 4)]
    public int RandomSeed { get; set; }

    [DataMember(Name = nameof(SpawnerRandomProviderSeed), Order = 5)]
    public int SpawnerRandomProviderSeed { get; set; }

    [DataMember(Name = nameof(CurrentStreak), Order = 6)]
    public int CurrentStreak { get; set; }

    [DataMember(Name = nameof(CurrentStreakTier), Order = 7)]
    public int CurrentStreakTier { get; set; }

    [DataMember(Name = nameof(StartingLuck), Order = 8)]
    public int StartingLuck { get; set; }

    public void AddEntry(IReplayHistoryEntry entry) => SwapHistory.Add(entry);
}
