/*
 * Checks with a scripted state service and a counting callback when EnteredStateCollector collects
 * after a state is entered. Time is the number of Tick calls, so no clock is involved, and Start
 * comes before Enter because the collector hears of states through the service's entered event.
 */
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Root;

public sealed class EnteredStateCollectorTests
{
    [Theory]
    [InlineData(GameStateId.Hub, 1)]
    [InlineData(GameStateId.Switcher, 1)]
    [InlineData(GameStateId.Boot, 0)]
    public void ACollectionFollowsEachEnteringSomeSecondsLaterButNotTheBoots(GameStateId entered, int collections)
    {
        var states = new ScriptedGameStateService();
        var collected = 0;
        var collector = new EnteredStateCollector(states, () => collected++);
        collector.Start();

        states.Enter(entered);
        // Starts at 1, so it stops one tick short of the wait; the collection must still be due.
        for (var i = 1; i < EnteredStateCollector.TICKS_BEFORE_COLLECTING; i++)
        {
            collector.Tick();
        }
        Assert.Equal(0, collected);
        for (var i = 0; i < 2 * EnteredStateCollector.TICKS_BEFORE_COLLECTING; i++)
        {
            collector.Tick();
        }
        Assert.Equal(collections, collected);

        collector.Dispose();
        Assert.False(states.HasEnteredSubscribers);
    }

    [Fact]
    public void EnteringTwiceBeforeItRunsCollectsOnce()
    {
        var states = new ScriptedGameStateService();
        var collected = 0;
        var collector = new EnteredStateCollector(states, () => collected++);
        collector.Start();

        states.Enter(GameStateId.Switcher);
        // One tick between the enterings leaves the first collection pending when the second
        // comes.
        collector.Tick();
        states.Enter(GameStateId.Hub);
        for (var i = 0; i < 2 * EnteredStateCollector.TICKS_BEFORE_COLLECTING; i++)
        {
            collector.Tick();
        }

        Assert.Equal(1, collected);
    }
}
