/*
 * Pins how the delegate fields of BoardEvents treat handlers that come and go while an event is
 * being raised.
 */
using Switcher.Engine.Events;

namespace Switcher.Engine.Tests.Events;

public class BoardEventsTests
{
    [Fact]
    public void HandlersRunInSubscriptionOrderAndChangesDuringARaiseCountFromTheNextRaise()
    {
        var events = new BoardEvents();
        events.OnMovesLeftChanged?.Invoke(1, 2);

        var calls = new List<string>();
        void Late(int current, int previous) => calls.Add("late " + current);
        events.OnMovesLeftChanged += (current, _) => calls.Add("first " + current);
        events.OnMovesLeftChanged += (current, _) =>
        {
            calls.Add("second " + current);
            // Delegates are immutable, so this replaces the field while the running raise goes on
            // with the old list; hence no "late 5", nor "late 4" after the removal below.
            events.OnMovesLeftChanged += Late;
        };

        events.OnMovesLeftChanged?.Invoke(5, 6);
        events.OnMovesLeftChanged -= Late;
        events.OnMovesLeftChanged?.Invoke(4, 5);

        Assert.Equal(new[] { "first 5", "second 5", "first 4", "second 4" }, calls);
    }
}
