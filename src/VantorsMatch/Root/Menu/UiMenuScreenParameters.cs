namespace VantorsMatch.Root.Menu;

/// <summary>What the menu state hands its screen; the screen does not read it.</summary>
public sealed class UiMenuScreenParameters
{
    public string HeaderText { get; init; } = "Menu";

    public bool ShowWelcomeMessage { get; init; } = true;
}
