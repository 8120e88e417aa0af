namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>One look of an event's icon; it subscribes on entry and removes exactly those subscriptions on exit.</summary>
public interface ISideIconState
{
    void Enter();

    /// <summary>Once a second while the state is current.</summary>
    void Update();

    void Exit();
}
