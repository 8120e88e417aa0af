/*
 * Checks how the delegate members of HubEvents behave at their edges: listeners run in the order
 * they were added, and a member can still be called once its last listener has gone or null has
 * been assigned to it.
 */
using VantorsMatch.Hub.World;

namespace VantorsMatch.Tests.Hub.World;

public sealed class HubEventsTests
{
    [Fact]
    public void EveryEventButTheSubgridsOneCanBeRaisedWithoutListenersAndKeepsItsNoOpWhenTheLastOneLeaves()
    {
        var events = new HubEvents();
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");

        events.OnTransitionToWorldFinished += first;
        events.OnTransitionToWorldFinished += second;
        events.OnTransitionToWorldFinished();
        events.OnTransitionToWorldFinished -= first;
        events.OnTransitionToWorldFinished -= second;
        events.OnTransitionToWorldFinished();
        // Assigning null must leave something callable behind, or the next line would throw.
        events.OnStagePointsUpdated = null;
        events.OnStagePointsUpdated(3, 1);
        events.OnCurrentWorldLoaded();
        events.OnStageLevelUpdated(2);

        Assert.Equal(["first", "second"], calls);
        Assert.Null(events.OnSubgridsInitialized);
    }
}
