using SharedModel.Switcher;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Tutorials;

namespace VantorsMatch.Tests.Foundation.Events;

public class EventHubsTests
{
    [Fact]
    public void HandlersRunInSubscriptionOrderAndChangesDuringARaiseCountFromTheNextRaise()
    {
        var hub = new SharedUiEvents();
        hub.OnBoosterSelectionChanged?.Invoke(BoosterType.Hammer, true);

        var calls = new List<string>();
        Action<BoosterType, bool> second = (_, _) => calls.Add("second");
        Action<BoosterType, bool> late = (_, _) => calls.Add("late");
        hub.OnBoosterSelectionChanged += (booster, selected) =>
        {
            calls.Add($"first {booster} {selected}");
            hub.OnBoosterSelectionChanged -= second;
            hub.OnBoosterSelectionChanged -= late;
            hub.OnBoosterSelectionChanged += late;
        };
        hub.OnBoosterSelectionChanged += second;

        hub.OnBoosterSelectionChanged?.Invoke(BoosterType.Hammer, true);
        Assert.Equal(["first Hammer True", "second"], calls);

        calls.Clear();
        hub.OnBoosterSelectionChanged?.Invoke(BoosterType.Bomb, false);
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
        fieldHub.OnHomeTutorialStarted?.Invoke(TutorialName.DailyMissions);
        propagator.MovesLeftChanged(4);

        fieldHub.OnHomeTutorialStarted -= onStarted;
        events.OnMovesLeftChanged -= onMoves;
        fieldHub.OnHomeTutorialStarted?.Invoke(TutorialName.SkyTrials);
        propagator.MovesLeftChanged(3);

        Assert.Equal([TutorialName.DailyMissions, TutorialName.DailyMissions, TutorialName.SkyTrials], started);
        Assert.Equal([4, 4, 3], moves);
    }
}
