/*
 * Restarts the icon's countdown through the presenter, whose ticks then redraw it, and moves to
 * the not-started state when it runs out.
 */
namespace VantorsMatch.LiveEvents.SideIcons.States;

/// <summary>The run failed: a countdown to the period's end.</summary>
public sealed class OstrelsChallengeFailedState : ISideIconState
{
    private readonly SideIconsPresenter _presenter;
    private readonly SideIconData _data;

    public OstrelsChallengeFailedState(SideIconsPresenter presenter, SideIconData data)
    {
        _presenter = presenter;
        _data = data;
    }

    public void Enter()
    {
        _presenter.UpdateOstrelsChallengeTimer();
        _data.OnTimerFinished += OnTimerFinished;
    }

    public void Update()
    {
    }

    /// <summary>
    /// Also runs while the finish is being raised, as the presenter exits this state before
    /// entering the next.
    /// </summary>
    public void Exit() => _data.OnTimerFinished -= OnTimerFinished;

    private void OnTimerFinished() => _presenter.SetOstrelsChallengeIconStateNotStarted();
}
