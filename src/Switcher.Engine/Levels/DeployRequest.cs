namespace Switcher.Engine.Levels;

/// <summary>Deploys level overrides on the backend; level tools send it, the game never does.</summary>
public sealed class DeployRequest
{
    public List<LevelOverride>? LevelOverrides { get; set; }
}
