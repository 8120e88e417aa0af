/*
 * Raises stage level events at the listener and counts how often it asks the rate-us service. Two
 * listeners on separate event sources share one counter, standing for two hub visits.
 */
using VantorsMatch.Hub.Screens.RateUs;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class RateUsDialogHubListenerTests
{
    [Fact]
    public void EveryStageLevelUpAsksTheRateUsServiceOnceAndALeftVisitAsksNoMore()
    {
        var events = new HubEvents();
        var rateUs = new Counting();
        var first = new RateUsDialogHubListener(events, rateUs);
        first.Start();

        events.OnStageLevelUpdated(1);
        events.OnStageLevelUpdated(2);
        Assert.Equal(2, rateUs.Asked);

        first.Dispose();
        var nextVisit = new HubEvents();
        var second = new RateUsDialogHubListener(nextVisit, rateUs);
        second.Start();
        // Raised on the source of the disposed listener, so it must add nothing: two asks from the
        // first visit and one from the second make 3.
        events.OnStageLevelUpdated(3);
        nextVisit.OnStageLevelUpdated(3);

        Assert.Equal(3, rateUs.Asked);
    }

    private sealed class Counting : IRateUsService
    {
        public int Asked { get; private set; }

        public void ShowRateUsDialog() => Asked++;
    }
}
