using Host.Scenes;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>How a state lets go of the scene it loaded.</summary>
public static class SceneUnloading
{
    /// <summary>Unloads the scene when it is still loaded; else completes at once.</summary>
    public static Task UnloadIfLoadedAsync(this SceneManager sceneManager, Scene? scene) =>
        scene is { IsLoaded: true } ? sceneManager.UnloadSceneAsync(scene).Task : Task.CompletedTask;
}
