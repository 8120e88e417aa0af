/*
 * Checks a ring of sixty slots in which each FixedTick moves one slot on and a callback runs once
 * per round. Step counts the ticks from 1, and the delegates made by Callback record their name
 * with the current step, so the expected lists show which slot each callback got.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Time;

public sealed class PeriodicUpdaterTests
{
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly PeriodicUpdater _updater;
    private readonly List<(string Name, int Step)> _calls = new();
    private int _step;

    public PeriodicUpdaterTests()
    {
        _updater = new PeriodicUpdater(_loggers);
    }

    [Fact]
    public void CallbacksRunOnceEverySixtyStepsFromSlotsSpreadSeventeenApart()
    {
        _updater.Add(Callback("a"), false);
        // Kept in a variable because Callback returns a new delegate each time and Remove needs
        // the one that was added.
        var b = Callback("b");
        _updater.Add(b, false);
        _updater.Add(Callback("c"), false);
        Step(60);
        _updater.Remove(b);
        // Takes the slot that b left free: d runs at step 78, which is 18 + 60, and not at a
        // fourth slot 17 after c.
        _updater.Add(Callback("d"), false);
        Step(61);

        Assert.Equal(new[] { ("a", 1), ("b", 18), ("c", 35), ("a", 61), ("d", 78), ("c", 95), ("a", 121) }, _calls);
    }

    [Fact]
    public void InvokeOnAddCallsAtOnceAndAgainAtTheSlot()
    {
        Step(5);
        // Called at once in step 5, then in the first slot, which comes round again at step 61.
        _updater.Add(Callback("a"), true);
        Step(60);

        Assert.Equal(new[] { ("a", 5), ("a", 61) }, _calls);
    }

    [Fact]
    public void TheSixtyFirstCallbackIsRefusedAndNeverCalled()
    {
        for (var i = 0; i < PeriodicUpdater.NUMBER_OF_UPDATE_SLOTS; i++)
        {
            _updater.Add(Callback("slot " + i), false);
        }
        var called = false;

        // Asks for a call on adding, so the untouched flag shows that the refusal comes before
        // that call.
        var error = Assert.Throws<IndexOutOfRangeException>(() => _updater.Add(() => called = true, true));
        Assert.Equal("All slots are used", error.Message);
        Step(60);
        Assert.False(called);
        Assert.Equal(60, _calls.Count);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheRingGoesOn()
    {
        _updater.Add(() => throw new InvalidOperationException("timer broke"), false);
        _updater.Add(Callback("b"), false);
        Step(120);

        Assert.Equal(new[] { ("b", 18), ("b", 78) }, _calls);
        // The throwing callback keeps its slot and runs at steps 1 and 61, which gives two errors
        // in 120 steps.
        Assert.Equal(2, _loggers.Errors.Count(line => line.Contains("timer broke")));
    }

    [Fact]
    public void OnTheHostEachCallbackRunsOnceASecondOfFixedSteps()
    {
        using var harness = new RootScopeHarness(TimeInstaller.Configure);
        var count = 0;
        harness.Resolve<PeriodicUpdater>().Add(() => count++, false);

        // Two seconds make 120 fixed steps, two full rounds of the ring.
        harness.Host.RunFor(2.0);

        Assert.Equal(120, harness.Host.Time.FixedStepCount);
        Assert.Equal(2, count);
    }

    private Action Callback(string name) => () => _calls.Add((name, _step));

    private void Step(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            _step++;
            _updater.FixedTick();
        }
    }
}
