namespace VantorsMatch.Switcher.Screen;

/// <summary>The board screen's events, for the board's scope.</summary>
public sealed class SwitcherUiEvents
{
    /// <summary>The board screen's presenter is ready, once the level has loaded.</summary>
    public Action<IUiSwitcherScreenPresenter>? OnSwitcherUiCreated { get; set; }
}
