using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Root.Boot;

/// <summary>The scope of the boot state's scene; it registers nothing of its own.</summary>
public sealed class BootLifetimeScope : GameStateLifetimeScope
{
    public override GameStateId GameStateId => GameStateId.Boot;
}
