using SharedModel.Levels;
using SharedModel.Switcher;

namespace Switcher.Engine.Replays;

/// <summary>Everything needed to play a level again exactly as it was played.</summary>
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
    public List<IReplayHistoryEntry> SwapHistory { get; } = new();

    public List<BoosterType> SelectedBoosters { get; set; }

    public LevelMetaData MetaData { get; set; }

    /// <summary>The level text as loaded.</summary>
    public string LevelData { get; set; }

    public int RandomSeed { get; set; }

    public int SpawnerRandomProviderSeed { get; set; }

    public int CurrentStreak { get; set; }

    public int CurrentStreakTier { get; set; }

    public int StartingLuck { get; set; }

    public void AddEntry(IReplayHistoryEntry entry) => SwapHistory.Add(entry);
}
