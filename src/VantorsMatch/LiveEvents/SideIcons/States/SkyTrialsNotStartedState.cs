/*
 * Shows the offer to join and leaves it in one of two ways: a started run makes the presenter
 * switch to the ongoing state, and the end of the window marks the icon for removal. That end is
 * noticed both by the timer event and by the check in Update.
 */
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.LiveEvents.SideIcons.States;

/// <summary>The race waits to be joined: the start text, and an alert dot until the icon has been tapped once.</summary>
public sealed class SkyTrialsNotStartedState : ISideIconState
{
    private readonly SideIconsPresenter _presenter;
    private readonly SideIconData _data;
    private readonly ISkyTrialsService _service;
    private readonly ITimeProvider _timeProvider;
    private readonly SkyTrialsSideIconView _view;
    private readonly SkyTrialsData _record;

    public SkyTrialsNotStartedState(SideIconsPresenter presenter, SideIconData data, ISkyTrialsService service, ITimeProvider timeProvider)
    {
        _presenter = presenter;
        _data = data;
        _service = service;
        _timeProvider = timeProvider;
        _view = (SkyTrialsSideIconView)data.SideIconView;
        _record = service.GetSkyTrialsData();
    }

    public void Enter()
    {
        _presenter.UpdateSkyTrialsTimer();
        _data.ShouldUpdateEndTime = false;
        _view.SetStartText();
        // The dot depends on the stored StartSeen, so it stays off in later visits once a tap has
        // set it.
        _view.SetAlertIcon(!_record.StartSeen);
        _view.OnClick += OnClick;
        _service.OnEventStarted += OnEventStarted;
        _data.OnTimerFinished += OnTimerFinished;
    }

    public void Update()
    {
        // In whole seconds this means the end is reached: with an end of 100, a clock of 99 leaves
        // 1 and the icon stays, while 100 leaves 0 and it goes.
        if (_data.EndTime - _timeProvider.UnixTimestampUtc < 1)
        {
            _data.ShouldBeRemoved = true;
        }
    }

    public void Exit()
    {
        _view.OnClick -= OnClick;
        _service.OnEventStarted -= OnEventStarted;
        _data.OnTimerFinished -= OnTimerFinished;
    }

    private void OnClick(string iconId)
    {
        _record.SetStartSeen();
        _view.SetAlertIcon(false);
    }

    private void OnEventStarted() => _presenter.SetSkyTrialsIconStateOngoing();

    private void OnTimerFinished() => _data.ShouldBeRemoved = true;
}
