namespace Switcher.Engine.Levels;

/// <summary>Stores level overrides on the backend; level tools send it, the game never does.</summary>
public sealed class SetLevelOverrideRequest
{
    public List<LevelOverride>? LevelOverrides { get; set; }
}
