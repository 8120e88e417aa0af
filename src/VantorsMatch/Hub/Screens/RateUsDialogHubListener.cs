using Host.Container;
using VantorsMatch.Hub.Screens.RateUs;
using VantorsMatch.Hub.World;

namespace VantorsMatch.Hub.Screens;

/// <summary>Offers the rate-us prompt on every stage level-up of the current world; the rate-us service decides whether it is due.</summary>
public sealed class RateUsDialogHubListener : IStartable, IDisposable
{
    private readonly HubEvents _hubEvents;
    private readonly IRateUsService _rateUsService;
    private readonly Action<int> _onStageLevelUpdated;

    public RateUsDialogHubListener(HubEvents hubEvents, IRateUsService rateUsService)
    {
        _hubEvents = hubEvents;
        _rateUsService = rateUsService;
        _onStageLevelUpdated = OnStageLevelUpdated;
    }

    public void Start() => _hubEvents.OnStageLevelUpdated += _onStageLevelUpdated;

    public void OnStageLevelUpdated(int stageLevel) => _rateUsService.ShowRateUsDialog();

    public void Dispose() => _hubEvents.OnStageLevelUpdated -= _onStageLevelUpdated;
}
