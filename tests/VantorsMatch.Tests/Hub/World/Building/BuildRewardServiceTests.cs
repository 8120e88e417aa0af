/*
 * Checks the order in which the service takes a queue turn, presents rewards, applies them and
 * ends the turn. Each fake appends a line to one shared list, so a test compares the whole
 * sequence with a single assert. Normal pieces go through the fly animation and premium ones
 * through a dialog.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Hub.Screens;
using System.Reflection;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Hub.World.Building;

public sealed class BuildRewardServiceTests
{
    /// <summary>
    /// Shared by all the fakes of a test; entries stand in call order, and a missing or extra call
    /// fails the comparison.
    /// </summary>
    private readonly List<string> _steps = new();

    [Fact]
    public async Task ANormalPieceWithoutRewardsStillTakesATurnAndFliesAnEmptyListOutOfTheBottom()
    {
        var fly = new Fly(_steps);
        var service = new BuildRewardService(new Applier(_steps), fly, new RecordingQueue(_steps), DialogUi.Create(_steps, null));

        await service.PlayBuildingRewardAnimation(BuildableCostType.Normal, []);

        // An empty reward list is not a shortcut: the turn, the flight and the applying all still
        // happen, each with a count of 0.
        Assert.Equal(["queue 3", "fly 0 BottomOutside", "apply 0", "turn ended"], _steps);
    }

    [Fact]
    public async Task PremiumRewardsApplyOnlyAfterTheMetaRewardDialogHasClosed()
    {
        var closed = new TaskCompletionSource();
        var service = new BuildRewardService(new Applier(_steps), new Fly(_steps), new RecordingQueue(_steps), DialogUi.Create(_steps, closed.Task));

        // Not awaited yet. The fake queue grants its turn at once, so the call runs straight
        // through to the open dialog and the steps can be checked before it closes.
        var shown = service.PlayBuildingRewardAnimation(BuildableCostType.Premium, [new CurrencyReward(CurrencyType.Gold, 50)]);
        Assert.Equal(["queue 3", "dialog UiMetaRewardDialog 1"], _steps);
        closed.SetResult();
        await shown;

        Assert.Equal(["queue 3", "dialog UiMetaRewardDialog 1", "apply 1", "turn ended"], _steps);
    }

    [Fact]
    public async Task AFailedPresentationStillAppliesTheRewardsAndEndsTheTurn()
    {
        var fly = new Fly(_steps) { Fail = true };
        var service = new BuildRewardService(new Applier(_steps), fly, new RecordingQueue(_steps), DialogUi.Create(_steps, null));

        // The failure still reaches the caller, but only after the rewards are applied and the
        // turn is ended; otherwise the player would lose the reward and the queue would stay
        // blocked.
        await Assert.ThrowsAsync<InvalidOperationException>(() => service.PlayBuildingRewardAnimation(BuildableCostType.Normal, [new CurrencyReward(CurrencyType.Scrap, 5)]));

        Assert.Equal(["queue 3", "fly 1 BottomOutside", "apply 1", "turn ended"], _steps);
    }

    // Only the dialog is asked for; every other call of the UI would be a fault of the service.
    public class DialogUi : DispatchProxy
    {
        /// <summary>
        /// DispatchProxy creates the instance through a parameterless constructor, so Create fills
        /// these fields afterwards.
        /// </summary>
        private List<string> _steps = null!;
        private Task? _closed;

        public static IUiService Create(List<string> steps, Task? closed)
        {
            var proxy = Create<IUiService, DialogUi>();
            // The generated object both implements IUiService and derives from DialogUi; the cast
            // through object reaches the second side.
            var ui = (DialogUi)(object)proxy;
            ui._steps = steps;
            ui._closed = closed;
            return proxy;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod is { Name: nameof(IUiService.ShowDialogAsync), IsGenericMethod: true } && args?[0] is object[] parameters)
            {
                // Single demands exactly one reward parameter object among the dialog's
                // parameters.
                var rewards = parameters.OfType<UiMetaRewardParameters>().Single().Rewards;
                _steps.Add("dialog " + targetMethod.GetGenericArguments()[0].Name + " " + rewards.Count);
                // Without a given task the dialog counts as closed at once.
                return _closed ?? Task.CompletedTask;
            }
            throw new InvalidOperationException("Unexpected call " + targetMethod?.Name);
        }
    }

    private sealed class Fly(List<string> steps) : IHubFlyRewardService
    {
        public TaskCompletionSource? Hold { get; init; }

        public bool Fail { get; init; }

        public async Task ShowRewardAnimation(IReadOnlyList<IReward> rewards, HubRewardFlyGoal goal)
        {
            // Recorded before any failure, so a flight that throws still appears in the steps.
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
            // Checked on every call, so each test also covers the transaction id without listing
            // it in the steps.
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

        /// <summary>
        /// Grants the turn immediately; the service ends it by completing the returned source.
        /// </summary>
        public Task<TaskCompletionSource> Queue(int priority)
        {
            steps.Add("queue " + priority);
            var turn = new TaskCompletionSource();
            // Runs inside the call that completes the source, so "turn ended" is in the list
            // before the awaiting test compares it. Run asynchronously, it could arrive too late.
            turn.Task.ContinueWith(_ => steps.Add("turn ended"), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return Task.FromResult(turn);
        }

        public void ResetQueue()
        {
        }
    }
}
