using Host.Container;
using Host.Scenes;

namespace VantorsMatch.Foundation.Composition;

/// <summary>A stack of (scene, scope) pairs, newest on top, kept in step with the host's scene loads and unloads.</summary>
public sealed class ContainerProvider : IContainerProvider, IStartable, IDisposable
{
    private readonly SceneManager _scenes;
    private readonly List<(Scene Scene, LifetimeScope Scope)> _stack = new();
    private bool _subscribed;

    public ContainerProvider(SceneManager scenes)
    {
        this._scenes = scenes;
    }

    public IObjectResolver? Container => LifetimeScope?.Container;

    public LifetimeScope? LifetimeScope => _stack.Count == 0 ? null : _stack[^1].Scope;

    public void Start()
    {
        foreach (var scene in _scenes.LoadedScenes)
        {
            Push(scene);
        }
        _scenes.SceneLoaded += OnSceneLoaded;
        _scenes.SceneUnloaded += OnSceneUnloaded;
        _subscribed = true;
    }

    public void Dispose()
    {
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        _scenes.SceneLoaded -= OnSceneLoaded;
        _scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            _stack.Clear();
        }
        Push(scene);
    }

    // Only the top is popped: a scene below the top that goes away stays on the stack.
    private void OnSceneUnloaded(Scene scene)
    {
        if (_stack.Count > 0 && _stack[^1].Scene == scene)
        {
            _stack.RemoveAt(_stack.Count - 1);
        }
    }

    private void Push(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            var scope = root.GetComponent<LifetimeScope>();
            if (scope != null)
            {
                _stack.Add((scene, scope));
                return;
            }
        }
    }
}
