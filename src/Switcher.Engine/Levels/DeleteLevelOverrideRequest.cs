namespace Switcher.Engine.Levels;

/// <summary>Deletes one level override on the backend; level tools send it, the game never does.</summary>
public sealed class DeleteLevelOverrideRequest
{
    public string? LevelOverrideId { get; set; }
}
