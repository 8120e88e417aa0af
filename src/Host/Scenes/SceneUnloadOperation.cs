/*
 * Carries one scene unload from request to result. SceneManager queues it, passes over it until
 * the frame count exceeds RequestFrame, then unloads the scene and calls Succeed; at shutdown it
 * calls Cancel instead.
 */
using System.Runtime.CompilerServices;

namespace Host.Scenes;

/// <summary>A scene unload in progress; done once the scene's objects are destroyed and listeners told.</summary>
public sealed class SceneUnloadOperation
{
    private readonly TaskCompletionSource _completion = new();

    internal SceneUnloadOperation(Scene scene, long requestFrame)
    {
        Scene = scene;
        RequestFrame = requestFrame;
    }

    public Scene Scene { get; }

    public bool IsDone { get; private set; }

    public Task Task => _completion.Task;

    internal long RequestFrame { get; }

    public TaskAwaiter GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Succeed()
    {
        // Set before completing the task, because awaiting code may run inside TrySetResult and
        // read it.
        IsDone = true;
        _completion.TrySetResult();
    }

    internal void Cancel()
    {
        IsDone = true;
        _completion.TrySetCanceled();
    }
}
