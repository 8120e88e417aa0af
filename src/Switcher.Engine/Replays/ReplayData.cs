using System.ComponentModel;
using System.Runtime.Serialization;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;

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
        int startingLuck,
        int introPause = 0)
    {
        MetaData = metaData;
        RandomSeed = seed;
        SpawnerRandomProviderSeed = spawnerRandomProviderSeed;
        CurrentStreak = currentStreak;
        CurrentStreakTier = currentStreakTier;
        SelectedBoosters = selectedBoosters;
        LevelData = levelData;
        StartingLuck = startingLuck;
        IntroPause = introPause;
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

    /// <summary>The tick until which the board was paused at its load for the intro; absent (0) for none.</summary>
    [DataMember(Name = nameof(IntroPause), Order = 9, EmitDefaultValue = false)]
    [DefaultValue(0)]
    public int IntroPause { get; set; }

    /// <summary>What the level is loaded with to play the record back: its streak, its boosters and its intro pause.</summary>
    public PreGameData ToPreGameData() => new(CurrentStreak, CurrentStreakTier, SelectedBoosters, IntroPause);

    public void AddEntry(IReplayHistoryEntry entry) => SwapHistory.Add(entry);
}
