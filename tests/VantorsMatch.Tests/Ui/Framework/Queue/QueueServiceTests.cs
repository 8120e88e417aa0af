/*
 * Drives QueueService by hand, frame by frame, through a harness whose input blocker it shares,
 * and checks when queued callers get their turn. A caller's task completes as its turn starts and
 * yields a completion source; the next turn waits until that source is set. Tests therefore run
 * frames until a task is completed before awaiting it, since no frames pass during the await. The
 * last test uses QueueController directly, without frames.
 */
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Ui.Framework.Queue;

public sealed class QueueServiceTests : IDisposable
{
    private readonly RootScopeHarness _harness = new(_ => { });
    private readonly QueueService _queue;
    private readonly List<string> _turns = new();

    public QueueServiceTests()
    {
        _queue = new QueueService(_harness.InputBlocker);
    }

    /// <summary>
    /// The queue goes before the harness that owns its input blocker. One test has already disposed
    /// the queue by then, so a second Dispose must be harmless.
    /// </summary>
    public void Dispose()
    {
        _queue.Dispose();
        _harness.Dispose();
    }

    [Theory]
    [InlineData(new[] { 50, 81, 50 }, new[] { "81#1", "50#2", "50#0" })]
    [InlineData(new[] { 0, 130 }, new[] { "130#1", "0#0" })]
    [InlineData(new[] { 5, 5, 5, 100 }, new[] { "100#3", "5#2", "5#1", "5#0" })]
    public void TurnsGoHighestFirstAndOfEqualPrioritiesTheNewestFirst(int[] priorities, string[] order)
    {
        // All entries are queued before any frame runs, so priorities 50, 81, 50 compete together:
        // 81#1 goes first, then 50#2 ahead of the older 50#0.
        var popups = priorities.Select((priority, index) => Popup(priority + "#" + index, priority)).ToList();

        _harness.Host.RunUntil(() => popups.All(popup => popup.IsCompleted), 600);

        Assert.Equal(order, _turns);
        _harness.Host.RunUntil(() => !_queue.IsProcessingQueues, 2);
    }

    [Fact]
    public async Task EachTurnWaitsFor50MsWithInputBlockedAndForThePreviousCallerToEndItsTurn()
    {
        var low = Queue(0);
        var high = Queue(130);
        // Input is blocked as soon as something is queued, before the first frame.
        Assert.True(_harness.InputBlocker.InputIsBlocked());
        var frames = _harness.Host.RunUntil(() => high.IsCompleted, 60);

        // At 60 frames a second 50 ms is 3 frames; the range leaves room for frames spent starting
        // the turn.
        Assert.InRange(frames, 3, 5);
        Assert.False(_harness.InputBlocker.InputIsBlocked());
        Assert.Equal(1, _queue.QueueCount);
        // Far more frames than the pause needs, so only the unfinished turn can be holding the
        // lower entry back.
        _harness.Host.RunFrames(30);
        Assert.False(low.IsCompleted);
        Assert.True(_queue.IsProcessingQueues);

        (await high).TrySetResult();
        _harness.Host.RunFrame();
        Assert.True(_harness.InputBlocker.InputIsBlocked());
        frames = _harness.Host.RunUntil(() => low.IsCompleted, 60);
        Assert.InRange(frames, 2, 5);
        Assert.Equal(0, _queue.QueueCount);
    }

    [Fact]
    public async Task AResetQueueLetsTheRunningPopupEndAndHoldsTheNextUntilSwitchedOnAgain()
    {
        var first = Queue(10);
        _harness.Host.RunUntil(() => first.IsCompleted, 60);
        var second = Queue(10);

        // The reset keeps the waiting entry, as the count of 1 below shows; it only stops new
        // turns from starting.
        _queue.ResetQueue();
        (await first).TrySetResult();
        _harness.Host.RunFrames(60);
        Assert.False(second.IsCompleted);
        Assert.Equal(1, _queue.QueueCount);

        _queue.SetQueueProcessingActive(true);
        _harness.Host.RunUntil(() => second.IsCompleted, 60);
    }

    [Fact]
    public async Task AnEntryQueuedDuringATurnAtAHigherPriorityRunsRightAfterIt()
    {
        // Queued first but at the lowest priority, so it still waits behind both 50 and the later
        // 90.
        var older = Popup("older", 5);
        var current = Queue(50);
        _harness.Host.RunUntil(() => current.IsCompleted, 60);
        var nested = Popup("nested", 90);

        (await current).TrySetResult();
        _harness.Host.RunUntil(() => older.IsCompleted, 600);

        Assert.Equal(["nested", "older"], _turns);
    }

    [Fact]
    public async Task ADisposedQueueStartsNoFurtherTurnAndLeavesNoInputBlockBehind()
    {
        var running = Queue(50);
        _harness.Host.RunUntil(() => running.IsCompleted, 60);
        var waiting = Queue(10);

        _queue.Dispose();
        (await running).TrySetResult();
        _harness.Host.RunFrames(60);

        // Not completed also means neither cancelled nor failed: a caller dropped by Dispose
        // simply never resumes.
        Assert.False(waiting.IsCompleted);
        Assert.Equal(0, _queue.QueueCount);
        Assert.False(_queue.IsProcessingQueues);
        Assert.False(_harness.InputBlocker.InputIsBlocked());

        // Disposed inside a turn's input pause.
        var paused = new QueueService(_harness.InputBlocker);
        var turn = _harness.Host.Invoke(() => paused.Queue(1));
        // One frame is shorter than the 50 ms pause, so Dispose has to lift the block itself.
        _harness.Host.RunFrame();
        Assert.True(_harness.InputBlocker.InputIsBlocked());
        paused.Dispose();
        _harness.Host.RunFrames(60);
        Assert.False(turn.IsCompleted);
        Assert.False(_harness.InputBlocker.InputIsBlocked());
    }

    [Fact]
    public void TheHubStartsWith300MsWithoutInputUnlessATurnsPauseLiftsItEarlier()
    {
        _harness.Host.Invoke(_queue.Start);
        Assert.True(_harness.InputBlocker.InputIsBlocked());
        var frames = _harness.Host.RunUntil(() => !_harness.InputBlocker.InputIsBlocked(), 60);
        // 300 ms is 18 frames at 60 a second.
        Assert.InRange(frames, 17, 20);

        var restarted = new QueueService(_harness.InputBlocker);
        _harness.Host.Invoke(restarted.Start);
        var turn = _harness.Host.Invoke(() => restarted.Queue(1));
        frames = _harness.Host.RunUntil(() => !_harness.InputBlocker.InputIsBlocked(), 60);
        // The turn's 50 ms pause ends first and lifts the start's block with it, so input returns
        // after about 3 frames instead of 18.
        Assert.InRange(frames, 2, 5);
        _harness.Host.RunUntil(() => turn.IsCompleted, 60);
        restarted.Dispose();
    }

    [Fact]
    public void TheControllerDequeuesTheEntryWhoseTurnStartsEvenWhenANewerOneJoinedAbove()
    {
        var controller = new QueueController();
        controller.Queue(3, out _, out var three);
        Assert.True(controller.TryGetNextQueue(out _, out var chosen));
        Assert.Equal(3, controller.CurrentQueuePriority);
        controller.Queue(9, out _, out var nine);

        // Removes the entry chosen above, not the highest one: with 3 chosen and 9 added since, 3
        // goes and 9 is next.
        controller.Dequeue();

        Assert.Same(three, chosen);
        Assert.Null(controller.CurrentQueuePriority);
        Assert.True(controller.TryGetNextQueue(out _, out var next));
        Assert.Same(nine, next);
        // Clearing also drops the entry of 9 that was chosen but not yet dequeued.
        controller.ClearQueue();
        Assert.True(controller.IsQueueEmpty);
        Assert.False(controller.TryGetNextQueue(out _, out _));
    }

    /// <summary>
    /// The task completes when the turn starts; the caller must then set the returned source, or
    /// later entries stay waiting.
    /// </summary>
    private Task<TaskCompletionSource> Queue(int priority) => _harness.Host.Invoke(() => _queue.Queue(priority));

    // A popup that records its turn and ends it at once.
    private Task Popup(string name, int priority) => _harness.Host.Invoke(async () =>
    {
        var end = await _queue.Queue(priority);
        _turns.Add(name);
        end.TrySetResult();
    });
}
