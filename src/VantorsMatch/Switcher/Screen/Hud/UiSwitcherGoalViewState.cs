namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>What the top bar shows: nothing yet, the goals, or the gold won.</summary>
public enum UiSwitcherGoalViewState
{
    None = 0,
    Goal = 1,
    Reward = 2,
}
