/*
 * Runs the countdown and weighs two things that can come in either order: the timer's end and the
 * news of a level result. A loss makes the presenter switch to the failed state. Removal needs the
 * timer to have ended, with either no result known then or a result reported afterwards.
 */
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.LiveEvents.SideIcons.States;

/// <summary>
/// The race runs: a countdown. At its end the icon stays while a level's result waits to be shown, so the player
/// still sees the race's outcome.
/// </summary>
public sealed class SkyTrialsOngoingState : ISideIconState
{
    private readonly SideIconsPresenter _presenter;
    private readonly SideIconData _data;
    private readonly ISkyTrialsService _service;
    private bool _timerFinished;
    private LevelResult _lastLevelResult;

    public SkyTrialsOngoingState(SideIconsPresenter presenter, SideIconData data, ISkyTrialsService service)
    {
        _presenter = presenter;
        _data = data;
        _service = service;
    }

    public void Enter()
    {
        _presenter.UpdateSkyTrialsTimer();
        // Read from the record because a result stored before this state subscribed would
        // otherwise be unknown when the timer ends.
        _lastLevelResult = _service.GetSkyTrialsData().LastSkyTrialsLevelResult.LevelResult;
        _service.OnEventLevelResultUpdated += OnLevelResultUpdated;
        _data.OnTimerFinished += OnTimerFinished;
    }

    public void Update()
    {
    }

    public void Exit()
    {
        _service.OnEventLevelResultUpdated -= OnLevelResultUpdated;
        _data.OnTimerFinished -= OnTimerFinished;
    }

    private void OnLevelResultUpdated(LevelResult result)
    {
        _lastLevelResult = result;
        if (result == LevelResult.Lose)
        {
            _presenter.SetSkyTrialsIconStateFailed();
        }
        // Example: the timer ends while a Win is known, so OnTimerFinished keeps the icon; the
        // next report, whatever its value, removes it here.
        if (_timerFinished)
        {
            _data.ShouldBeRemoved = true;
        }
    }

    private void OnTimerFinished()
    {
        _timerFinished = true;
        if (_lastLevelResult == LevelResult.None)
        {
            _data.ShouldBeRemoved = true;
        }
    }
}
