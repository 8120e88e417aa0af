/*
 * Starts the countdown through the presenter and then waits for one of three endings. A claim or a
 * quit reported by the service makes the presenter switch the icon to complete or failed, while
 * the end of the timer only marks the icon's data for removal. Enter and Exit must stay paired.
 */
using VantorsMatch.LiveEvents.OstrelsChallenge;

namespace VantorsMatch.LiveEvents.SideIcons.States;

/// <summary>A run is on: a countdown to the period's end, then the icon goes.</summary>
public sealed class OstrelsChallengeOngoingState : ISideIconState
{
    private readonly SideIconsPresenter _presenter;
    private readonly SideIconData _data;
    private readonly IOstrelsChallengeService _service;

    public OstrelsChallengeOngoingState(SideIconsPresenter presenter, SideIconData data, IOstrelsChallengeService service)
    {
        _presenter = presenter;
        _data = data;
        _service = service;
    }

    public void Enter()
    {
        _presenter.UpdateOstrelsChallengeTimer();
        _service.OnEventClaimed += OnEventClaimed;
        _service.OnEventQuit += OnEventQuit;
        _data.OnTimerFinished += OnTimerFinished;
    }

    public void Update()
    {
    }

    public void Exit()
    {
        // Each handler added in Enter is taken off here; one left behind would let a state already
        // exited still switch or remove the icon.
        _service.OnEventClaimed -= OnEventClaimed;
        _service.OnEventQuit -= OnEventQuit;
        _data.OnTimerFinished -= OnTimerFinished;
    }

    private void OnEventClaimed() => _presenter.SetOstrelsChallengeIconStateComplete();

    private void OnEventQuit() => _presenter.SetOstrelsChallengeIconStateFailed();

    private void OnTimerFinished() => _data.ShouldBeRemoved = true;
}
