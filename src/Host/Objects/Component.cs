using Host.Loop;

namespace Host.Objects;

/// <summary>
/// Behaviour attached to a <see cref="Objects.GameObject"/>. Override the callbacks you need; only overridden
/// frame, fixed-step and post-fixed-step callbacks cost anything per frame.
/// </summary>
/// <remarks>
/// Order for one component: <see cref="Awake"/> when it comes to life, enabled or not (deferred while its object is
/// inactive or its scene is still loading), <see cref="OnEnable"/> when enabled, <see cref="Start"/> before its first frame, then every frame
/// <see cref="Update"/>, and every fixed step <see cref="FixedUpdate"/> followed later by <see cref="PostFixedUpdate"/>;
/// <see cref="OnDisable"/> and, once, <see cref="OnDestroy"/> at the end.
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;
    private DestroySignal _destroySignal;

    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int PostFixedSlot = -1;
    internal bool PendingStart;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>The loop this component runs in.</summary>
    protected MainLoop Loop => GameObject.Scene.Manager.Loop;

    /// <summary>The loop's clock.</summary>
    protected HostTime Time => GameObject.Scene.Manager.Loop.Time;

    /// <summary>The host's console log.</summary>
    protected IHostLog Log => GameObject.Scene.Manager.Loop.Log;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }
            _enabled = value;
            // A component that has not woken gets its callbacks when its object comes to life.
            if (IsAwake && GameObject.ActiveInHierarchy)
            {
                if (value)
                {
                    GameObject.World.Enable(this);
                }
                else
                {
                    GameObject.World.Disable(this);
                }
            }
        }
    }

    /// <summary>Enabled, awake and on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Cancelled when this component or its object is destroyed.</summary>
    public CancellationToken DestroyCancellationToken => _destroySignal.Token(IsDestroyed);

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsRunning { get; set; }

    internal ComponentCallbacks Callbacks { get; private set; }

    internal void Attach(GameObject owner)
    {
        GameObject = owner;
        Callbacks = ComponentCallbacks.For(GetType());
    }

    internal void CancelDestroyToken() => _destroySignal.Fire();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Destroys this component at the end of the current loop phase.</summary>
    public void Destroy() => GameObject.World.QueueDestroy(this);

    /// <summary>Destroys this component now, so that a lookup right after no longer finds it.</summary>
    public void DestroyImmediate() => GameObject.World.DestroyNow(this);

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokePostFixedUpdate() => PostFixedUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    internal void InvokeFocus(bool focused) => OnApplicationFocus(focused);

    internal void InvokePause(bool paused) => OnApplicationPause(paused);

    internal void InvokeQuit() => OnApplicationQuit();

    /// <summary>Once, when the component comes to life: set-up that needs no other object to have started.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Every frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Every fixed step (60 a second of scaled time).</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>After every fixed step, once all fixed-step callbacks of that step have run.</summary>
    protected virtual void PostFixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, when the component or its object is destroyed (also when its scene unloads).</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationPause(bool isPaused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }
}
