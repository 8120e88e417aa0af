using System.Runtime.CompilerServices;

namespace Host.Scenes;

/// <summary>
/// A scene load in progress. Progress rises to 0.9 when the scene is built, stays there while
/// <see cref="AllowSceneActivation"/> is false, and becomes 1 (done) when the scene has been activated.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource<Scene> _completion = new();

    internal SceneLoadOperation(string key, LoadSceneMode mode, long requestFrame)
    {
        Key = key;
        Mode = mode;
        RequestFrame = requestFrame;
    }

    public string Key { get; }

    public LoadSceneMode Mode { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>While false, the built scene waits at 0.9 without activating.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene, once its build has begun.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Completes with the activated scene, or faults when the scene could not be built.</summary>
    public Task<Scene> Task => _completion.Task;

    public event Action<SceneLoadOperation>? Completed;

    internal long RequestFrame { get; }

    internal Task? Build { get; set; }

    internal bool BuildStarted { get; set; }

    public TaskAwaiter<Scene> GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Succeed(Scene scene)
    {
        Progress = 1f;
        IsDone = true;
        _completion.TrySetResult(scene);
        Completed?.Invoke(this);
    }

    internal void Fail(Exception exception)
    {
        IsDone = true;
        _completion.TrySetException(exception);
        Completed?.Invoke(this);
    }

    internal void Cancel()
    {
        IsDone = true;
        _completion.TrySetCanceled();
        Completed?.Invoke(this);
    }

    public override string ToString() => $"SceneLoadOperation({Key}, {Mode}, {Progress:0.##})";
}
