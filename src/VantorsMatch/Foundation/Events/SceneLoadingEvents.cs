namespace VantorsMatch.Foundation.Events;

/// <summary>Scene transitions of the game states.</summary>
public sealed class SceneLoadingEvents
{
    public Action? OnSceneLoadingInitStarted { get; set; }

    /// <summary>Arguments: scene.</summary>
    public Action<string>? OnSceneLoadingInitCompleted { get; set; }

    public Action? OnWorldLoaded { get; set; }

    public Action? OnSceneExitStarted { get; set; }
}
