/*
 * Checks what event hubs promise their subscribers: the order of calls, what a double subscription
 * means, and what happens to changes made while an event is being raised. Two tests subscribe
 * handlers and raise events through the hubs' own methods, comparing the recorded calls. The last
 * one inspects the hub types by reflection.
 */
using System.Reflection;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Economy.GameEvents;

namespace VantorsMatch.Tests.Foundation.Events;

public class EventHubsTests
{
    [Fact]
    public void HandlersRunInSubscriptionOrderAndChangesDuringARaiseCountFromTheNextRaise()
    {
        var hub = new SharedUiEvents();
        // A raise without listeners must pass quietly, so it is tried before anything subscribes.
        hub.BoosterSelectionChanged(BoosterType.Hammer, true);

        var calls = new List<string>();
        Action<BoosterType, bool> second = (_, _) => calls.Add("second");
        Action<BoosterType, bool> late = (_, _) => calls.Add("late");
        // This handler changes the list while it is being called. The first raise still reaches
        // "second", which has just been removed, and does not reach "late"; the next raise gives
        // "first", "late".
        hub.OnBoosterSelectionChanged += (booster, selected) =>
        {
            calls.Add($"first {booster} {selected}");
            hub.OnBoosterSelectionChanged -= second;
            // Removing before adding keeps "late" at one subscription however often this handler
            // runs. Removing a handler that is not subscribed does nothing.
            hub.OnBoosterSelectionChanged -= late;
            hub.OnBoosterSelectionChanged += late;
        };
        hub.OnBoosterSelectionChanged += second;

        hub.BoosterSelectionChanged(BoosterType.Hammer, true);
        Assert.Equal(["first Hammer True", "second"], calls);

        calls.Clear();
        hub.BoosterSelectionChanged(BoosterType.Bomb, false);
        Assert.Equal(["first Bomb False", "late"], calls);
    }

    [Fact]
    public void AHandlerSubscribedTwiceRunsTwiceUntilUnsubscribedOnce()
    {
        var fieldHub = new HomeTutorialEvents();
        var propagator = new PublicBoardEventPropagator();
        IPublicBoardEvents events = propagator;
        var started = new List<TutorialName>();
        var moves = new List<int>();
        Action<TutorialName> onStarted = started.Add;
        Action<int> onMoves = moves.Add;

        fieldHub.OnHomeTutorialStarted += onStarted;
        fieldHub.OnHomeTutorialStarted += onStarted;
        events.OnMovesLeftChanged += onMoves;
        events.OnMovesLeftChanged += onMoves;
        fieldHub.HomeTutorialStarted(TutorialName.DailyMissions);
        propagator.MovesLeftChanged(4);

        // One removal takes away one of the two subscriptions, so 4 is heard twice and 3 once.
        fieldHub.OnHomeTutorialStarted -= onStarted;
        events.OnMovesLeftChanged -= onMoves;
        fieldHub.HomeTutorialStarted(TutorialName.SkyTrials);
        propagator.MovesLeftChanged(3);

        Assert.Equal([TutorialName.DailyMissions, TutorialName.DailyMissions, TutorialName.SkyTrials], started);
        Assert.Equal([4, 4, 3], moves);
    }

    // A hub's listeners are its own: nobody outside may raise one of its events or replace the listeners of another.
    [Fact]
    public void TheHubsOfferEventsRaisedByTheirOwnMethodsAndNoDelegateAnyoneCouldReplace()
    {
        // Hubs are found by namespace and by having a public event, so a new hub in these
        // namespaces is covered without touching the test.
        var hubs = typeof(SharedUiEvents).Assembly.GetTypes()
            .Where(type => type.Namespace is "VantorsMatch.Foundation.Events" or "VantorsMatch.Foundation.GameEvents" or "VantorsMatch.Economy.GameEvents")
            .Where(type => type.GetEvents().Length > 0)
            .ToList();
        // Two known hubs must be in the list; otherwise a renamed namespace could leave it empty
        // and the final assertion would pass without checking anything.
        Assert.Contains(typeof(SharedUiEvents), hubs);
        Assert.Contains(typeof(GameEventService), hubs);

        // The private field behind an ordinary event is not matched by the Public flag. CanWrite
        // is also true for a private setter, so a delegate property with one is reported too.
        var open = hubs
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Instance).Cast<MemberInfo>()
                .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite))
                .Where(member => typeof(Delegate).IsAssignableFrom(member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType))
                .Select(member => type.Name + "." + member.Name))
            .ToList();
        Assert.Empty(open);
    }
}
