/*
 * Checks when a newly unlocked booster is announced in the hub and what the announcement does in
 * order. The decision is tested alone first, on stubs for storage, unlock levels and booster
 * features that all read from this class's tables and fields. The last test puts the same decision
 * into the dialog service, whose queue, UI and reward flight write to one shared journal, so that
 * their order can be compared as a list.
 */
using Host.Loop;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class SwitcherBoosterUnlockedDialogServiceTests
{
    /// <summary>
    /// Stands in for the booster service; a booster missing here makes the lookup throw.
    /// </summary>
    private static readonly Dictionary<BoosterType, FeatureType> Features = new()
    {
        [BoosterType.Shuffle] = FeatureType.BoosterShuffle,
        [BoosterType.HorizontalBlast] = FeatureType.BoosterHorizontal,
        [BoosterType.VerticalBlast] = FeatureType.BoosterVertical,
        [BoosterType.Hammer] = FeatureType.BoosterHammer,
    };

    /// <summary>
    /// A feature missing here gets level 0, which none of the tested player levels equals.
    /// </summary>
    private static readonly Dictionary<FeatureType, int> Levels = new()
    {
        [FeatureType.BoosterShuffle] = 20,
        [FeatureType.BoosterHorizontal] = 17,
        [FeatureType.BoosterVertical] = 14,
        [FeatureType.BoosterHammer] = 8,
    };

    /// <summary>
    /// The four counts differ, so an announcement with another booster's count fails: the cases
    /// expect 1 for vertical, 2 for horizontal, 3 for shuffle and 5 for the hammer.
    /// </summary>
    private readonly PlayerAtLevel _player = new() { InventorySource = () => new Inventory(1, 2, 3, 5, 0, 0, 0) };
    /// <summary>
    /// The saved keys, kept outside the decision so that they outlast it.
    /// </summary>
    private readonly HashSet<string> _markers = new();
    private readonly List<string> _storageCalls = new();

    /// <summary>
    /// Builds a new decision on each call, over the same player and saved keys; anything remembered
    /// between two calls must have gone through storage.
    /// </summary>
    private UnlockedBoosterViewDecision Decision() => new(_player,
        InterfaceStub<IStorageService>.With(
            ("HasKey", args => { _storageCalls.Add("has " + args[0]); return _markers.Contains((string)args[0]!); }),
            ("Save", args => { _storageCalls.Add("save " + args[0]); _markers.Add((string)args[0]!); return null; })),
        InterfaceStub<IFeatureUnlockLevels>.With(("GetUnlockLevelForFeature", args => Levels.GetValueOrDefault((FeatureType)args[0]!))),
        InterfaceStub<IBoosterService>.With(("GetFeatureType", args => Features[(BoosterType)args[0]!])),
        new RecordingLoggerFactory());

    [Theory]
    [InlineData(8, BoosterType.Hammer, 5)]
    [InlineData(14, BoosterType.VerticalBlast, 1)]
    [InlineData(17, BoosterType.HorizontalBlast, 2)]
    [InlineData(20, BoosterType.Shuffle, 3)]
    public void TheFirstEntryAtABoostersLevelAnnouncesItWithThePlayersCountAndOnlyOnce(int level, BoosterType booster, int amount)
    {
        _player.GlobalOrdinalLevel = level;

        Assert.Equal((true, booster, amount), Decision().DetermineSwitcherBoosterUnlocked());
        Assert.Contains("save booster-unlocked-shown-" + booster, _storageCalls);
        // A second, fresh decision at the same level finds the saved marker and stays silent.
        Assert.Equal((false, BoosterType.None, 0), Decision().DetermineSwitcherBoosterUnlocked());
    }

    /// <summary>
    /// Only an exact match announces: 9 is one past the hammer's 8, 1 is below every unlock level
    /// and 30 above them all.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(1)]
    [InlineData(30)]
    public void AtOtherLevelsNothingIsAnnouncedAndTheStorageIsUntouched(int level)
    {
        _player.GlobalOrdinalLevel = level;

        Assert.Equal((false, BoosterType.None, 0), Decision().DetermineSwitcherBoosterUnlocked());
        // Not even a marker is looked up, so the level is compared before storage is asked.
        Assert.Empty(_storageCalls);
    }

    /// <summary>
    /// Level 8 unlocks the hammer, of which the player has 5.
    /// </summary>
    [Fact]
    public void TheAnnouncementTakesItsQueueTurnShowsTheDialogThenFliesTheBoosterToThePlayButton()
    {
        using var host = new HeadlessGameHost();
        _player.GlobalOrdinalLevel = 8;
        var journal = new List<string>();
        var ui = new RecordingUiService(journal);
        var queue = new Turns(journal);
        var service = new SwitcherBoosterUnlockedDialogService(Decision(), queue, ui, new Fly(journal), new RecordingLoggerFactory());

        host.Invoke(service.Start);
        host.RunFrames(5);

        // The turn ends last: the flight belongs to the announcement, and ending the turn sooner
        // would let another popup start over it.
        Assert.Equal(["queue 89", "dialog UiUnlockedBoosterDialogDialog", "closed UiUnlockedBoosterDialogDialog", "fly Hammer 5 PlayButton", "turn ended"],
            journal);
    }

    private sealed class Turns(List<string> journal) : IQueueService
    {
        public bool IsProcessingQueues => false;

        public int QueueCount => 0;

        public void SetQueueProcessingActive(bool active)
        {
        }

        public Task<TaskCompletionSource> Queue(int priority)
        {
            journal.Add("queue " + priority);
            var turn = new TaskCompletionSource();
            // Runs as part of the call that ends the turn; a continuation left to the thread pool
            // could write its entry too late for the comparison.
            _ = turn.Task.ContinueWith(_ => journal.Add("turn ended"), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return Task.FromResult(turn);
        }

        public void ResetQueue()
        {
        }
    }

    /// <summary>
    /// Takes exactly one reward, which must be a booster: Single and the cast throw on anything
    /// else.
    /// </summary>
    private sealed class Fly(List<string> journal) : VantorsMatch.Hub.Screens.IHubFlyRewardService
    {
        public Task ShowRewardAnimation(IReadOnlyList<IReward> rewards, HubRewardFlyGoal goal)
        {
            var booster = (BoosterReward)rewards.Single();
            journal.Add("fly " + booster.BoosterType + " " + booster.Amount + " " + goal);
            // Completed at once, so the flight takes no frames and the service goes straight on to
            // end its turn.
            return Task.CompletedTask;
        }
    }
}
