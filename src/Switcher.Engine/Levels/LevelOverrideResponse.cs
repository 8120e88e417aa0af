namespace Switcher.Engine.Levels;

/// <summary>The backend's answer to the level-override list request.</summary>
public sealed class LevelOverrideResponse
{
    public LevelOverride[]? LevelOverride { get; set; }
}
