/*
 * Checks how rewards fly in the hub: first the static helpers of HubFlyRewardView that split an
 * amount and pick a fly item, then whole flights inside a booted HubGame. The game tests start in
 * the Switcher, hand rewards to SwitcherRewardsPropagator or straight to the presenter, and step
 * frames while they watch the view or the queue. QuietArrival has to run before the hub is
 * entered, because other arrival popups share the queue in which the rewards wait for their turn.
 */
using VantorsMatch.Storage.Player;
using VantorsMatch.Foundation.Tutorials;
using Host.Drawing;
using SharedModel.Rewards;
using VantorsMatch.Economy.Levels;
using Host.Tasks;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class HubFlyRewardTests
{
    /// <summary>
    /// Integer division gives the share and the last item also takes what is left: 25 over 10 is 2
    /// each, nine of those make 18, and the last carries 7. With 7 over 10 the share is 0, so nine
    /// items carry nothing, yet the sum still matches the amount.
    /// </summary>
    [Theory]
    [InlineData(30, 10, "3 3 3 3 3 3 3 3 3 3")]
    [InlineData(25, 10, "2 2 2 2 2 2 2 2 2 7")]
    [InlineData(7, 10, "0 0 0 0 0 0 0 0 0 7")]
    [InlineData(12, 1, "12")]
    public void TheAmountIsSharedEvenlyWithTheRemainderOnTheLastItem(int amount, int count, string shares)
    {
        var list = new List<int>();

        HubFlyRewardView.GenerateRewardList(amount, count, list);

        Assert.Equal(shares, string.Join(' ', list));
    }

    [Theory]
    [InlineData(RewardType.Scrap, "Scrap")]
    [InlineData(RewardType.Gold, "Gold")]
    [InlineData(RewardType.TimeUnlimitedLife, "Booster")]
    [InlineData(RewardType.Tournament, "EndOfContent")]
    public void EveryRewardTypeHasAFlyItem(RewardType type, string id)
    {
        // The default arm builds the tournament reward, so a new row whose type has no arm here
        // would be tested with EndOfContent.
        IReward reward = type switch
        {
            RewardType.Scrap => new CurrencyReward(CurrencyType.Scrap, 1),
            RewardType.Gold => new CurrencyReward(CurrencyType.Gold, 1),
            RewardType.TimeUnlimitedLife => new TimedUnlimitedLifeReward(30),
            _ => new TournamentReward(TournamentRewardType.EndOfContent, 1),
        };

        Assert.Equal(id, HubFlyRewardView.GetFlyRewardTypeId(reward));
    }

    [Fact]
    public void TheLevelsRewardsFlyOnEntryAndScrapAndGoldFlyAsOneTiltedItemThenTenCoinsFiftyMillisecondsApart()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        QuietArrival(game);
        var propagator = game.Container.Resolve<SwitcherRewardsPropagator>();
        game.Host.Invoke(() => propagator.SetRewards([new CurrencyReward(CurrencyType.Scrap, 12), new CurrencyReward(CurrencyType.Gold, 30)]));

        game.EnterHub();
        // The propagator's list turning null is the sign that the hub has taken the rewards over.
        game.RunUntil(() => propagator.PostLevelRewards == null, 20_000);
        Assert.Null(propagator.PostLevelRewards);
        // Other popups of the way in (the collections slider's turn) may still take theirs; then nothing waits.
        game.RunUntil(() => game.Hub.Resolve<IQueueService>().QueueCount == 0, 600);
        Assert.Equal(0, game.Hub.Resolve<IQueueService>().QueueCount);

        // The same list again, watched from its start.
        var presenter = game.Hub.Resolve<HubFlyRewardService>().Presenter!;
        Task? flight = null;
        // The task is kept rather than awaited, since the flight needs the frames that the test
        // runs below.
        game.Host.Invoke(() => flight = presenter.PlayHudFlyReward([new CurrencyReward(CurrencyType.Scrap, 12), new CurrencyReward(CurrencyType.Gold, 30)], HubRewardFlyGoal.TopBar));
        var fly = game.Hub.Resolve<HubFlyRewardService>().View!;
        var time = game.Host.Loop.Time;
        var sawTiltedScrap = false;

        var coinsSpawnedAt = new List<double>();
        var seen = new HashSet<object>();
        var coins = new HashSet<object>();
        // Sampling comes before the completion check, so the state in which the flight ends is
        // still examined.
        game.RunUntil(() =>
        {
            foreach (var item in fly.RewardPrefabs)
            {
                // The order matters: seen.Add registers an item at its first sighting whatever the
                // count, and the tilt is read at that sighting if the item is alone in the list,
                // as the single scrap item is.
                if (seen.Add(item) && fly.RewardPrefabs.Count == 1)
                {
                    var tilt = HostMath.Wrap360(HostMath.ToEuler(item.Transform.LocalRotation).X);
                    // A tilt of -40 degrees reads as 320 once wrapped into a full turn. The |=
                    // keeps a match when a later item is not tilted.
                    sawTiltedScrap |= MathF.Abs(tilt - 320f) < 1f;
                }
            }
            if (fly.RewardPrefabs.Count == 10)
            {
                foreach (var item in fly.RewardPrefabs)
                {
                    // A coin counts as launched once its Duration is above zero, and coins.Add
                    // lets it leave a single timestamp however long it stays in the list.
                    if (item.Duration > 0f && coins.Add(item))
                    {
                        coinsSpawnedAt.Add(time.UnscaledTime);
                    }
                }
            }
            return flight!.IsCompleted;
        }, 20_000);

        Assert.True(sawTiltedScrap);
        Assert.Equal(10, coinsSpawnedAt.Count);
        // Ten coins have nine gaps, 9 * 0.05 = 0.45 seconds, so the accepted spread is 0.43 to
        // 0.55; the margin allows for launches being noticed on whole frames.
        Assert.InRange(coinsSpawnedAt[^1] - coinsSpawnedAt[0], 9 * 0.05 - 0.02, 9 * 0.05 + 0.1);
        Assert.True(flight!.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The None reward stands first in the list, so the ten gold coins show that the flight went on
    /// after the error was logged.
    /// </summary>
    [Fact]
    public void ARewardWithoutAFlyItemIsLoggedAndTheRestOfTheListStillFlies()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        QuietArrival(game);
        game.EnterHub();
        game.RunUntil(() => game.Hub.Resolve<IQueueService>().QueueCount == 0 && game.Hub.Resolve<HubFlyRewardService>().Presenter != null);
        var presenter = game.Hub.Resolve<HubFlyRewardService>().Presenter!;
        var fly = game.Hub.Resolve<HubFlyRewardService>().View!;
        Task? flight = null;
        var coins = 0;

        game.Host.Invoke(() => flight = presenter.PlayHudFlyReward(
            [new TournamentReward(TournamentRewardType.None, 1), new CurrencyReward(CurrencyType.Gold, 30)], HubRewardFlyGoal.TopBar));
        game.RunUntil(() =>
        {
            // Keeps the highest count seen, because the count at the end of the flight need not be
            // the peak.
            coins = Math.Max(coins, fly.RewardPrefabs.Count);
            return flight!.IsCompleted;
        }, 20_000);

        Assert.True(flight!.IsCompletedSuccessfully, flight.Exception?.ToString());
        Assert.Contains(game.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) && line.Contains("\"None\"", StringComparison.Ordinal));
        Assert.Equal(10, coins);
    }

    [Fact]
    public void AHubLeftBeforeTheRewardsTurnCameLeavesTheNextSceneFreeOfTheirInputBlock()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        QuietArrival(game);
        var propagator = game.Container.Resolve<SwitcherRewardsPropagator>();
        game.Host.Invoke(() => propagator.SetRewards([new CurrencyReward(CurrencyType.Gold, 30)]));
        // The length of the fade in frames at sixty per second, plus two.
        game.RunFrames((int)(VantorsMatch.Ui.Common.UiFadeToBlackTransition.FADE_SECONDS * 60) + 2);
        // Goes through the state service rather than EnterHub, so that the test has control as
        // soon as the hub scope is built and can claim the queue early.
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Hub).Forget());

        // A popup of a higher priority holds the queue from the hub's first moment, so the rewards' turn is still
        // waiting when the player leaves.
        game.RunUntil(() => game.HubScope is { IsBuilt: true });
        var queue = game.Hub.Resolve<IQueueService>();
        Task<TaskCompletionSource>? holder = null;
        // The queue hands out a TaskCompletionSource when the turn is granted, and the turn is
        // held until that source is completed.
        game.Host.Invoke(() => holder = queue.Queue(1000));
        game.WaitForHub();
        game.RunUntil(() => holder!.IsCompleted);
        // Other hub popups may be waiting too, depending on the day; they go with the hub as the rewards' turn does.
        Assert.Contains((int)QueuePriorityType.PostLevelSwitcherRewardAnimation, QueuedPriorities(queue));

        // Resolved from the game's container, not the hub's, because it is read after the hub
        // scope has gone.
        var input = game.Container.Resolve<InputBlockerService>();
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Switcher).Forget());
        game.RunUntil(() => game.HubScope == null && game.States.CurrentGameStateId == GameStateId.Switcher);
        // Giving the turn back with the hub gone is the moment at which a leftover rewards turn
        // could start and block input; the 600 frames give it time to show.
        game.Host.Invoke(() => holder!.Result.TrySetResult());
        game.RunFrames(600);

        Assert.False(input.InputIsBlocked());
        Assert.Equal(0, queue.QueueCount);
    }

    // The hub screen's own arrival popups (the first story, the next pre-game dialog) would share the queue.
    private static List<int> QueuedPriorities(IQueueService queue)
    {
        // The waiting entries are read by reflection, so renaming _queueController or _queueList
        // still compiles and breaks here at run time.
        const System.Reflection.BindingFlags PRIVATE = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var controller = typeof(QueueService).GetField("_queueController", PRIVATE)!.GetValue(queue)!;
        var entries = (List<QueueController.QueueDto>)typeof(QueueController).GetField("_queueList", PRIVATE)!.GetValue(controller)!;
        return entries.Select(entry => entry.Priority).ToList();
    }

    /// <summary>
    /// Marks tutorials and daily missions as dealt with and puts the player at ordinal 12, all in
    /// one call on the host. It works on saved state that the hub consults on arrival, so calling
    /// it after entry would be too late.
    /// </summary>
    private static void QuietArrival(HubGame game) => game.Host.Invoke(() =>
    {
        game.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.EnterWorldNarrative);
        game.Container.Resolve<ITutorialSaveService>().Complete(TutorialName.DailyMissions);
        game.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(12);
        // Today's missions were seen already: the missions dialog does not open by itself on the way in.
        game.Container.Resolve<VantorsMatch.LiveEvents.Services.DailyMissions.IDailyMissionService>().SetupDailyMissionData(true);
        game.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetDailyMissionAutoOpenStreakUpdated(true);
    });
}
