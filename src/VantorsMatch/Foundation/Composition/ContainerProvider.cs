using Host.Container;
using Host.Scenes;

namespace VantorsMatch.Foundation.Composition;

/// <summary>A stack of (scene, scope) pairs, newest on top, kept in step with the host's scene loads and unloads.</summary>
public sealed class ContainerProvider : IContainerProvider, IStartable, IDisposable
{
    private readonly SceneManager scenes;
    private readonly List<(Scene Scene, LifetimeScope Scope)> stack = new();
    private bool subscribed;

    public ContainerProvider(SceneManager scenes)
    {
        this.scenes = scenes;
    }

    public IObjectResolver? Container => LifetimeScope?.Container;

    public LifetimeScope? LifetimeScope => stack.Count == 0 ? null : stack[^1].Scope;

    public void Start()
    {
        foreach (var scene in scenes.LoadedScenes)
        {
            Push(scene);
        }
        scenes.SceneLoaded += OnSceneLoaded;
        scenes.SceneUnloaded += OnSceneUnloaded;
        subscribed = true;
    }

    public void Dispose()
    {
        if (!subscribed)
        {
            return;
        }
        subscribed = false;
        scenes.SceneLoaded -= OnSceneLoaded;
        scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            stack.Clear();
        }
        Push(scene);
    }

    // Only the top is popped: a scene below the top that goes away stays on the stack.
    private void OnSceneUnloaded(Scene scene)
    {
        if (stack.Count > 0 && stack[^1].Scene == scene)
        {
            stack.RemoveAt(stack.Count - 1);
        }
    }

    private void Push(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            var scope = root.GetComponent<LifetimeScope>();
            if (scope != null)
            {
                stack.Add((scene, scope));
                return;
            }
        }
    }
}
