/*
 * Passes scene-transition moments on to subscribers through parameterless events, plus one that
 * carries a scene string. The class neither checks nor enforces their order, so the sequence
 * listeners see is the sequence of the raisers' calls.
 */
namespace VantorsMatch.Foundation.Events;

/// <summary>Scene transitions of the game states.</summary>
public sealed class SceneLoadingEvents
{
    public event Action? OnSceneLoadingInitStarted;

    public void SceneLoadingInitStarted() => OnSceneLoadingInitStarted?.Invoke();

    /// <summary>Arguments: scene.</summary>
    public event Action<string>? OnSceneLoadingInitCompleted;

    public void SceneLoadingInitCompleted(string scene) => OnSceneLoadingInitCompleted?.Invoke(scene);

    public event Action? OnWorldLoaded;

    public void WorldLoaded() => OnWorldLoaded?.Invoke();

    public event Action? OnSceneExitStarted;

    public void SceneExitStarted() => OnSceneExitStarted?.Invoke();
}
