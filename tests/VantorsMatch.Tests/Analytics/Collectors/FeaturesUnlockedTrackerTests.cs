/*
 * Checks when FeaturesUnlockedTracker reports the open features and what the report contains. The
 * constructor fills a gate with unlock levels and availability and initializes the tracker, which
 * then listens for returns to the foreground and for completed levels. A return reports at most
 * once a day by the mock clock, while a level completed at an unlock level reports regardless of
 * that limit.
 */
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Collectors;

public sealed class FeaturesUnlockedTrackerTests : IDisposable
{
    private readonly RecordingTracker _tracker = new();
    private readonly ScriptedLifeCycle _lifeCycle = new();
    private readonly MockTimeProvider _time = new();
    private readonly PublicBoardEventPropagator _board = new();
    private readonly PlayerAtLevel _player = new();
    private readonly Gate _gate = new();
    private readonly FeaturesUnlockedTracker _features;

    public FeaturesUnlockedTrackerTests()
    {
        // Hammer, shuffle and the streak are open; the line blast is not yet; collections unlock with no level at all.
        _gate.Unlocks[FeatureType.BoosterHammer] = (3, true);
        _gate.Unlocks[FeatureType.BoosterShuffle] = (5, true);
        _gate.Unlocks[FeatureType.BoosterLineBlast] = (20, false);
        _gate.Unlocks[FeatureType.Streak] = (8, true);
        _gate.Unlocks[FeatureType.Collections] = (0, true);
        _features = new FeaturesUnlockedTracker(_tracker, _lifeCycle, _gate, _gate, _time, _board, _player);
        _features.Initialize();
    }

    public void Dispose() => _features.Dispose();

    [Fact]
    public void TheFirstReturnToTheForegroundReportsTheOpenFeaturesInOrderEachFollowedByAComma()
    {
        _lifeCycle.ToForeground();

        // Three features are listed: line blast is left out because it is not available, and
        // collections because its unlock level is 0. The comma after the last number is part of
        // the expected format.
        Assert.Equal([new FeatureUnlocked("0,1,7,")], _tracker.Tracked);
    }

    [Fact]
    public void ReturnsWithinADayReportOnceAndAfterADayAgain()
    {
        _lifeCycle.ToForeground();
        _time.Add(TimeSpan.FromHours(23));
        _lifeCycle.ToForeground();
        Assert.Single(_tracker.Tracked);

        // 23 hours and 1 hour make exactly 24, which already counts as a day passed.
        _time.Add(TimeSpan.FromHours(1));
        _lifeCycle.ToForeground();
        Assert.Equal(2, _tracker.Tracked.Count);
    }

    /// <summary>
    /// Level 8 is where the streak unlocks, so the completion adds a second record right after the
    /// first; no feature unlocks at 9. Complete passes ordinal 8 in both cases, so the player's
    /// global level decides, not the level in the event.
    /// </summary>
    [Theory]
    [InlineData(8, 2)]
    [InlineData(9, 1)]
    public void ALevelCompletedAtAnUnlockLevelReportsAtOnceWhateverTheTimeStamp(int playerLevel, int records)
    {
        _lifeCycle.ToForeground();
        _player.GlobalOrdinalLevel = playerLevel;

        Complete();

        Assert.Equal(records, _tracker.Tracked.Count);
    }

    [Fact]
    public void NoFeatureOpenIsTheEmptyText()
    {
        // With no entries the gate answers level 0 and not available for every feature. A record
        // is still sent, with an empty list.
        _gate.Unlocks.Clear();

        _lifeCycle.ToForeground();

        Assert.Equal([new FeatureUnlocked(string.Empty)], _tracker.Tracked);
    }

    [Fact]
    public void DisposingUnsubscribes()
    {
        // Disposed again by the fixture afterwards, so a second call must do no harm.
        _features.Dispose();
        _lifeCycle.ToForeground();
        Complete();

        Assert.Empty(_tracker.Tracked);
        Assert.False(_lifeCycle.HasListeners);
    }

    private void Complete() =>
        _board.LevelCompleted(new LevelMetaData { ProgressionId = 1, LevelOrdinal = 8 }, 3, [], SwitcherLevelDifficulty.Regular, string.Empty, 1, 0f, 0, new Dictionary<ComboType, int>());

    /// <summary>
    /// One object answers for both availability and unlock level, so the two can't disagree within
    /// a test. A feature without an entry has level 0 and is closed.
    /// </summary>
    private sealed class Gate : IFeatureAvailabilityService, IFeatureUnlockLevels
    {
        public Dictionary<FeatureType, (int Level, bool Available)> Unlocks { get; } = new();

        public int GetUnlockLevelForFeature(FeatureType feature) => Unlocks.TryGetValue(feature, out var unlock) ? unlock.Level : 0;

        public bool IsFeatureAvailable(FeatureType feature) => Unlocks.TryGetValue(feature, out var unlock) && unlock.Available;

        public bool IsFeatureEnabled(FeatureType feature) => IsFeatureAvailable(feature);

        public bool HasPassedUnlockLevelForFeature(FeatureType feature) => IsFeatureAvailable(feature);
    }
}
