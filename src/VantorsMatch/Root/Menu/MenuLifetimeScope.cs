using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Root.Menu;

/// <summary>The scope of the menu state's scene; it registers nothing of its own.</summary>
public sealed class MenuLifetimeScope : GameStateLifetimeScope
{
    public override GameStateId GameStateId => GameStateId.Menu;
}
