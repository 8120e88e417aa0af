using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Foundation.Support;
using VantorsMatch.LiveEvents;

namespace VantorsMatch.Root;

/// <summary>
/// Stands in for the services of features that are not built yet, so that the boot runs through their steps: nobody
/// starts attribution, events, missions or the support chat. Each feature's installer takes over its part when it lands.
/// </summary>
public sealed class UnbuiltServices :
    IAppsFlyerService,
    ITournamentService,
    ITimeLimitedEventService,
    IDailyMissionGenerator,
    IHelpshiftInitializer,
    IHelpshiftSessionHandler
{
    public int GetTournamentProgressionId() => -1;

    // Starting the attribution, the events, the missions and the support chat does nothing here.
    void IAppsFlyerService.Initialize()
    {
    }

    public string StartSdk() => string.Empty;

    void ITimeLimitedEventService.Initialize()
    {
    }

    void IDailyMissionGenerator.Initialize()
    {
    }

    void IHelpshiftInitializer.Initialize()
    {
    }

    void IHelpshiftSessionHandler.Initialize()
    {
    }
}
