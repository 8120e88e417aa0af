/*
 * Holds the icon on its finished text while the presenter's ticks keep watching the end time, then
 * hands over to the not-started state.
 */
namespace VantorsMatch.LiveEvents.SideIcons.States;

/// <summary>The run is claimed or its reward waits: the finished text until the period ends.</summary>
public sealed class OstrelsChallengeCompleteState : ISideIconState
{
    private readonly SideIconsPresenter _presenter;
    private readonly SideIconData _data;

    public OstrelsChallengeCompleteState(SideIconsPresenter presenter, SideIconData data)
    {
        _presenter = presenter;
        _data = data;
    }

    public void Enter()
    {
        // Without this the next tick would write a countdown over the finished text; TimerFinished
        // is still raised.
        _data.ShouldUpdateEndTime = false;
        _data.SideIconView.SetFinishedText();
        _data.OnTimerFinished += OnTimerFinished;
    }

    public void Update()
    {
    }

    public void Exit() => _data.OnTimerFinished -= OnTimerFinished;

    private void OnTimerFinished() => _presenter.SetOstrelsChallengeIconStateNotStarted();
}
