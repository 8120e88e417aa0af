using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Hub.World.Building;

public sealed class BuildRewardServiceTests
{
    private readonly List<string> _steps = new();

    [Fact]
    public async Task ANormalPieceWithoutRewardsStillTakesATurnAndFliesAnEmptyListOutOfTheBottom()
    {
        var fly = new Fly(_steps);
        var service = new BuildRewardService(new Applier(_steps), fly, new RecordingQueue(_steps));

        await service.PlayBuildingRewardAnimation(BuildableCostType.Normal, []);

        Assert.Equal(["queue 3", "fly 0 BottomOutside", "apply 0", "turn ended"], _steps);
    }

    [Fact]
    public async Task PremiumRewardsApplyOnlyAfterTheirPresentationHasEnded()
    {
        var fly = new Fly(_steps) { Hold = new TaskCompletionSource() };
        var service = new BuildRewardService(new Applier(_steps), fly, new RecordingQueue(_steps));

        var shown = service.PlayBuildingRewardAnimation(BuildableCostType.Premium, [new CurrencyReward(CurrencyType.Gold, 50)]);
        Assert.Equal(["queue 3", "fly 1 TopBar"], _steps);
        fly.Hold.SetResult();
        await shown;

        Assert.Equal(["queue 3", "fly 1 TopBar", "apply 1", "turn ended"], _steps);
    }

    [Fact]
    public async Task AFailedPresentationStillAppliesTheRewardsAndEndsTheTurn()
    {
        var fly = new Fly(_steps) { Fail = true };
        var service = new BuildRewardService(new Applier(_steps), fly, new RecordingQueue(_steps));

        await Assert.ThrowsAsync<InvalidOperationException>(() => service.PlayBuildingRewardAnimation(BuildableCostType.Normal, [new CurrencyReward(CurrencyType.Scrap, 5)]));

        Assert.Equal(["queue 3", "fly 1 BottomOutside", "apply 1", "turn ended"], _steps);
    }

    private sealed class Fly(List<string> steps) : IHubFlyRewardService
    {
        public TaskCompletionSource? Hold { get; init; }

        public bool Fail { get; init; }

        public async Task ShowRewardAnimation(IReadOnlyList<IReward> rewards, HubRewardFlyGoal goal)
        {
            steps.Add("fly " + rewards.Count + " " + goal);
            if (Hold != null)
            {
                await Hold.Task;
            }
            if (Fail)
            {
                throw new InvalidOperationException("The fly screen is gone.");
            }
        }
    }

    private sealed class Applier(List<string> steps) : IRewardsApplier
    {
        public void HandleRewards(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId)
        {
            Assert.Equal(GoldTransactionId.PlaceBuilding, transactionId);
            steps.Add("apply " + rewards.Count);
        }

        public void HandleRewardsInSwitcher(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId) =>
            throw new InvalidOperationException("Not a board reward.");
    }

    private sealed class RecordingQueue(List<string> steps) : IQueueService
    {
        public bool IsProcessingQueues => false;

        public int QueueCount => 0;

        public void SetQueueProcessingActive(bool active)
        {
        }

        public Task<TaskCompletionSource> Queue(int priority)
        {
            steps.Add("queue " + priority);
            var turn = new TaskCompletionSource();
            turn.Task.ContinueWith(_ => steps.Add("turn ended"), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return Task.FromResult(turn);
        }

        public void ResetQueue()
        {
        }
    }
}
