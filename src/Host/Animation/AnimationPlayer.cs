using Host.Objects;

namespace Host.Animation;

/// <summary>
/// Plays keyframe clips on its object by name: play (stopping the others of the layer or all), queue behind the
/// playing ones, stop, and read or set each clip's time. Every frame the playing clips move on by the scaled frame
/// time, are applied lowest layer first, fire the events they passed, and a clip that plays once stops at its end.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private readonly List<AnimationState> _states = new();
    private long _order;

    /// <summary>The clip <see cref="Play()"/> plays and that starts by itself when <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public int ClipCount => _states.Count;

    /// <summary>The clips' states in the order they were added.</summary>
    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var state in _states)
            {
                if (state.Enabled)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public AnimationState? this[string name] => Find(name);

    /// <summary>Adds a clip under <paramref name="name"/> (its own name when null); a clip of that name is replaced.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        RemoveClip(name);
        var state = new AnimationState(name, clip, new ClipBinding(clip, GameObject));
        _states.Add(state);
        AnimationEventDispatcher.Prepare(GameObject, clip);
        return state;
    }

    public bool RemoveClip(string name)
    {
        var state = Find(name);
        return state != null && _states.Remove(state);
    }

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    public bool IsPlayingClip(string name) => Find(name)?.Enabled ?? false;

    /// <summary>Plays <see cref="Clip"/>, adding it first when needed.</summary>
    public bool Play()
    {
        if (Clip == null)
        {
            return false;
        }
        if (Find(Clip.Name) == null)
        {
            AddClip(Clip);
        }
        return Play(Clip.Name);
    }

    /// <summary>Plays the clip from its start; false when there is no clip of that name.</summary>
    public bool Play(string name, AnimationPlayMode mode = AnimationPlayMode.StopSameLayer)
    {
        var state = Find(name);
        if (state == null)
        {
            return false;
        }
        foreach (var other in _states)
        {
            if (other != state && (mode == AnimationPlayMode.StopAll || other.Layer == state.Layer))
            {
                StopState(other);
            }
        }
        Start(state);
        return true;
    }

    /// <summary>Plays the clip after the playing clips of its layer have ended (or now); gives its state.</summary>
    public AnimationState? PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers)
    {
        var state = Find(name);
        if (state == null)
        {
            return null;
        }
        if (mode == QueueMode.PlayNow || !LayerBusy(state.Layer, state))
        {
            Start(state);
            return state;
        }
        state.Queued = true;
        state.StartOrder = ++_order;
        return state;
    }

    public void Stop()
    {
        foreach (var state in _states)
        {
            StopState(state);
        }
    }

    public void Stop(string name)
    {
        if (Find(name) is { } state)
        {
            StopState(state);
        }
    }

    /// <summary>Applies the pose of every playing clip at its current time, now.</summary>
    public void Sample()
    {
        for (var layer = MinLayer(); layer <= MaxLayer(); layer++)
        {
            foreach (var state in _states)
            {
                if (state.Enabled && state.Layer == layer)
                {
                    state.Binding.Apply(state.LocalTime);
                }
            }
        }
    }

    /// <summary>Moves every playing clip on by <paramref name="seconds"/> (the frame callback does this with the frame's time).</summary>
    public void Step(float seconds)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            var state = _states[i];
            if (!state.Enabled)
            {
                continue;
            }
            var from = state.Time;
            state.Time += seconds * state.Speed;
            ClipEvents.Fire(state.Clip, from, state.Time, state.FirstStep, GameObject, Log);
            state.FirstStep = false;
        }
        Sample();
        foreach (var state in _states)
        {
            if (state.Enabled && state.WrapMode == WrapMode.Once && state.Time >= state.Length)
            {
                StopState(state);
            }
        }
        StartQueued();
    }

    protected override void Start()
    {
        // A clip finds its targets and the receivers of its events as it first plays, which makes lists and holders,
        // and an idle picked at random may first play minutes in. Both are found here, once the object is put
        // together: it is often given its clips before the components that take their events (a building's own
        // component comes last).
        foreach (var state in _states)
        {
            state.Binding.BindAhead();
            AnimationEventDispatcher.Prepare(GameObject, state.Clip);
        }
        if (PlayAutomatically && Clip != null && !IsPlaying)
        {
            Play();
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    private void Start(AnimationState state)
    {
        state.Queued = false;
        state.Enabled = true;
        state.Time = state.Speed < 0f ? state.Length : 0f;
        state.FirstStep = true;
        state.StartOrder = ++_order;
    }

    private static void StopState(AnimationState state)
    {
        state.Enabled = false;
        state.Queued = false;
        state.Time = 0f;
    }

    private void StartQueued()
    {
        AnimationState? next = null;
        foreach (var state in _states)
        {
            if (state.Queued && !LayerBusy(state.Layer, state) && (next == null || state.StartOrder < next.StartOrder))
            {
                next = state;
            }
        }
        if (next != null)
        {
            Start(next);
        }
    }

    private bool LayerBusy(int layer, AnimationState except)
    {
        foreach (var state in _states)
        {
            if (state != except && state.Enabled && state.Layer == layer)
            {
                return true;
            }
        }
        return false;
    }

    private int MinLayer()
    {
        var min = int.MaxValue;
        foreach (var state in _states)
        {
            min = Math.Min(min, state.Layer);
        }
        return min == int.MaxValue ? 0 : min;
    }

    private int MaxLayer()
    {
        var max = int.MinValue;
        foreach (var state in _states)
        {
            max = Math.Max(max, state.Layer);
        }
        return max == int.MinValue ? -1 : max;
    }

    private AnimationState? Find(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }
        return null;
    }
}
