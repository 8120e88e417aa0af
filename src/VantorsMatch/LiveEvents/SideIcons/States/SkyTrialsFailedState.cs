namespace VantorsMatch.LiveEvents.SideIcons.States;

/// <summary>The race was lost: a countdown to the end of the cool-down, after which a new race can be joined.</summary>
public sealed class SkyTrialsFailedState : ISideIconState
{
    private readonly SideIconsPresenter _presenter;
    private readonly SideIconData _data;

    public SkyTrialsFailedState(SideIconsPresenter presenter, SideIconData data)
    {
        _presenter = presenter;
        _data = data;
    }

    public void Enter()
    {
        _presenter.UpdateSkyTrialsTimer();
        _data.OnTimerFinished += OnTimerFinished;
    }

    public void Update()
    {
    }

    public void Exit() => _data.OnTimerFinished -= OnTimerFinished;

    private void OnTimerFinished() => _presenter.SetSkyTrialsIconStateNotStarted();
}
