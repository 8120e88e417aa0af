namespace VantorsMatch.LiveEvents.SideIcons.States;

/// <summary>The race is won: the finished text until the race's time is over.</summary>
public sealed class SkyTrialsCompleteState : ISideIconState
{
    private readonly SideIconData _data;

    public SkyTrialsCompleteState(SideIconData data)
    {
        _data = data;
    }

    public void Enter()
    {
        _data.ShouldUpdateEndTime = false;
        _data.SideIconView.SetFinishedText();
        _data.OnTimerFinished += OnTimerFinished;
    }

    public void Update()
    {
    }

    public void Exit() => _data.OnTimerFinished -= OnTimerFinished;

    private void OnTimerFinished() => _data.ShouldBeRemoved = true;
}
