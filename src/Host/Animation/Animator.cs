/*
 * Plays the states of a shared controller on one object, holding the parameter values, current
 * state and played time that belong to this animator alone. Each frame Update calls Step, which
 * enters the default state if there is none yet, takes at most one transition, advances the time,
 * poses the object through the state's ClipBinding, fires the passed clip events and then updates
 * the behaviours. Play and transitions both change state through Enter. Values, behaviours and
 * bindings sit in arrays that follow the controller's list order, so parameters and states have to
 * be added before the controller is assigned here.
 */
using Host.Objects;

namespace Host.Animation;

/// <summary>
/// Runs a <see cref="AnimatorController"/> on its object: parameter values (floats, ints, bools, triggers) by name or
/// hash, one current state whose clip plays at the state's speed times <see cref="Speed"/>, and every frame the first
/// transition whose conditions hold (any-state ones first), telling the states' behaviours as it enters and leaves.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    /// <summary>
    /// One value per controller parameter, at the same index; ints are stored as floats, bools and
    /// triggers as 0 or 1.
    /// </summary>
    private float[] _values = [];
    private AnimatorState? _current;
    /// <summary>
    /// Seconds played in the current state, not wrapped, so a looping clip's events and exit times
    /// can be told apart cycle by cycle.
    /// </summary>
    private float _time;
    private bool _firstStep;
    /// <summary>
    /// Both arrays are indexed by AnimatorState.Index and filled on first use.
    /// </summary>
    private StateMachineBehaviour[]?[] _behaviours = [];
    private ClipBinding?[] _bindings = [];
    private readonly HashSet<int> _warned = new();

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            // Assigning the same controller again keeps the current state and the parameter
            // values; only a different one resets them.
            if (_controller == value)
            {
                return;
            }
            _controller = value;
            Rebuild();
        }
    }

    /// <summary>Playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _current;

    /// <summary>The same number for the same name in every run (parameters and states can be addressed by it).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            // FNV-1a steps over UTF-16 units: xor first, then multiply. The constant does not fit
            // an int and the products overflow, so both need the unchecked block.
            // string.GetHashCode would not do, as .NET seeds it anew for each process.
            var hash = (int)2166136261;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619;
            }
            return hash;
        }
    }

    public void SetFloat(string name, float value) => Set(StringToHash(name), value, name);

    public void SetFloat(int hash, float value) => Set(hash, value, null);

    public float GetFloat(string name) => Get(StringToHash(name), name);

    public float GetFloat(int hash) => Get(hash, null);

    /// <summary>
    /// The int goes through a float, which is exact up to 16,777,216; 16,777,217 would be read back
    /// as 16,777,216.
    /// </summary>
    public void SetInteger(string name, int value) => Set(StringToHash(name), value, name);

    public void SetInteger(int hash, int value) => Set(hash, value, null);

    /// <summary>
    /// The cast cuts towards zero, so a parameter holding 2.7 reads as 2 and -2.7 as -2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(StringToHash(name), name);

    public int GetInteger(int hash) => (int)Get(hash, null);

    public void SetBool(string name, bool value) => Set(StringToHash(name), value ? 1f : 0f, name);

    public void SetBool(int hash, bool value) => Set(hash, value ? 1f : 0f, null);

    public bool GetBool(string name) => Get(StringToHash(name), name) != 0f;

    public bool GetBool(int hash) => Get(hash, null) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(StringToHash(name), 1f, name);

    public void SetTrigger(int hash) => Set(hash, 1f, null);

    public void ResetTrigger(string name) => Set(StringToHash(name), 0f, name);

    public void ResetTrigger(int hash) => Set(hash, 0f, null);

    /// <summary>Goes to a state at once (leaving the current one), at a normalised time.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            WarnOnce(StringToHash(stateName), $"Animator: \"{Name}\" has no state \"{stateName}\".");
            return;
        }
        Enter(state, normalizedTime);
    }

    public AnimatorStateInfo GetCurrentStateInfo()
    {
        // With no state or no clip the length is 0, which Normalized reports as 1, that is,
        // finished.
        var length = _current?.Clip?.Length ?? 0f;
        return new AnimatorStateInfo(_current, Normalized(length), length, (_current?.Speed ?? 1f) * Speed);
    }

    /// <summary>Moves the state machine on by <paramref name="seconds"/> (the frame callback does this with the frame's time).</summary>
    public void Step(float seconds)
    {
        if (_controller == null)
        {
            return;
        }
        if (_current == null)
        {
            if (_controller.DefaultState == null)
            {
                return;
            }
            // Runs before Enter so that behaviours and bindings of the states exist when the first
            // OnStateEnter is called.
            Prepare();
            Enter(_controller.DefaultState, 0f);
        }
        // Transitions are tested on the time reached by the previous step. With a 2 s clip at 1.9
        // s and an exit time of 1, a 0.2 s step still sees 0.95 and plays on to 2.1 s; the next
        // step sees 1.05 and leaves.
        TakeTransition();
        // Read after the transition, so a newly entered state already plays and poses in this same
        // step.
        var state = _current!;
        var from = _time;
        _time += seconds * Speed * state.Speed;
        if (state.Clip != null)
        {
            // The pose uses wrapped time while the events get the unwrapped stretch, since a
            // loop's end can lie between the two times. Posing first lets event receivers see the
            // object as it stands at the new time.
            Binding(state)!.Apply(state.Clip.WrapTime(_time));
            ClipEvents.Fire(state.Clip, from, _time, _firstStep, GameObject, Log);
        }
        _firstStep = false;
        var behaviours = Behaviours(state);
        if (behaviours.Length > 0)
        {
            var info = GetCurrentStateInfo();
            foreach (var behaviour in behaviours)
            {
                behaviour.OnStateUpdate(this, info, 0);
            }
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    // The components that take the clips' events may have joined the object after its controller.
    protected override void Start() => PrepareEvents();

    private void Rebuild()
    {
        // The old state is dropped without OnStateExit, and the next Step enters the new
        // controller's default state.
        _current = null;
        _time = 0f;
        var parameters = _controller?.Parameters ?? [];
        _values = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            // A trigger starts unset whatever default it was declared with.
            _values[i] = parameters[i].Type == AnimatorParameterType.Trigger ? 0f : parameters[i].DefaultValue;
        }
        var states = _controller?.States.Count ?? 0;
        _behaviours = new StateMachineBehaviour[]?[states];
        _bindings = new ClipBinding?[states];
        PrepareEvents();
    }

    // A controller given before the animator joins an object has its events looked up as it starts.
    private void PrepareEvents()
    {
        var states = _controller?.States;
        for (var i = 0; states != null && i < states.Count && GameObject != null; i++)
        {
            if (states[i].Clip is { } clip)
            {
                AnimationEventDispatcher.Prepare(GameObject, clip);
            }
        }
    }

    /// <summary>
    /// Any-state transitions come before the state's own, and within each list the earlier one
    /// wins. Returning after the first match limits a step to one transition.
    /// </summary>
    private void TakeTransition()
    {
        var controller = _controller!;
        foreach (var transition in controller.AnyStateTransitions)
        {
            // Without CanTransitionToSelf, an any-state transition whose bool stays true would
            // re-enter its destination at every step and hold it at its start.
            if ((transition.Destination != _current || transition.CanTransitionToSelf) && Holds(transition))
            {
                Take(transition);
                return;
            }
        }
        foreach (var transition in _current!.Transitions)
        {
            if (Holds(transition))
            {
                Take(transition);
                return;
            }
        }
    }

    /// <summary>
    /// True when the exit time, if used, is reached and all conditions pass. Conditions are joined
    /// by and; alternatives need separate transitions.
    /// </summary>
    private bool Holds(AnimatorTransition transition)
    {
        if (transition.HasExitTime && Normalized(_current!.Clip?.Length ?? 0f) < transition.ExitTime)
        {
            return false;
        }
        // A transition with neither an exit time nor a condition is never taken; one with only an
        // exit time passes once that is reached.
        if (!transition.HasExitTime && transition.Conditions.Count == 0)
        {
            return false;
        }
        foreach (var condition in transition.Conditions)
        {
            var index = _controller!.ParameterIndex(StringToHash(condition.Parameter));
            // A condition on an unknown parameter blocks the transition, without the warning that
            // Set and Get give.
            if (index < 0)
            {
                return false;
            }
            var value = _values[index];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                AnimatorConditionMode.Less => value < condition.Threshold,
                AnimatorConditionMode.Equals => value == condition.Threshold,
                AnimatorConditionMode.NotEqual => value != condition.Threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Only triggers tested by the taken transition are used up; others stay set for later steps.
    /// They are cleared before Enter, so a trigger that a behaviour sets while entering is kept.
    /// </summary>
    private void Take(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            var index = _controller!.ParameterIndex(StringToHash(condition.Parameter));
            if (index >= 0 && _controller.Parameters[index].Type == AnimatorParameterType.Trigger)
            {
                _values[index] = 0f;
            }
        }
        Enter(transition.Destination, 0f);
    }

    /// <summary>
    /// The leaving state's info is read while it is still current, and its behaviours hear of the
    /// exit before state and time change. The new state's behaviours then get info that shows the
    /// new start time.
    /// </summary>
    private void Enter(AnimatorState state, float normalizedTime)
    {
        if (_current != null)
        {
            var leaving = GetCurrentStateInfo();
            foreach (var behaviour in Behaviours(_current))
            {
                behaviour.OnStateExit(this, leaving, 0);
            }
        }
        _current = state;
        // A normalised time of 0.5 on a 4 s clip starts at 2 s; a state without a clip starts at
        // 0.
        _time = normalizedTime * (state.Clip?.Length ?? 0f);
        // Lets an event exactly at the start time fire in the next step, which otherwise counts
        // only events after it.
        _firstStep = true;
        var entering = GetCurrentStateInfo();
        foreach (var behaviour in Behaviours(state))
        {
            behaviour.OnStateEnter(this, entering, 0);
        }
    }

    // Every state is made ready with the first, over the hierarchy the first state's clip finds: a state entered
    // later (an idle break picked at random, seconds into a level) then allocates nothing the first time it plays.
    private void Prepare()
    {
        foreach (var state in _controller!.States)
        {
            // Bind records the clip's version even when a path is missing, so such a path is
            // searched for again only after the clip changes.
            Binding(state)?.Bind();
            Behaviours(state);
        }
    }

    /// <summary>
    /// A zero length counts as finished, so a state without a clip passes an exit time of 1 at
    /// once.
    /// </summary>
    private float Normalized(float length) => length > 0f ? _time / length : 1f;

    /// <summary>
    /// Each factory runs once per animator and the result is kept, so a behaviour's fields last
    /// from one visit of the state to the next until the controller is replaced.
    /// </summary>
    private StateMachineBehaviour[] Behaviours(AnimatorState state)
    {
        var made = _behaviours[state.Index];
        if (made != null)
        {
            return made;
        }
        var factories = state.BehaviourFactories;
        made = factories.Count == 0 ? [] : new StateMachineBehaviour[factories.Count];
        for (var i = 0; i < made.Length; i++)
        {
            made[i] = factories[i]();
        }
        _behaviours[state.Index] = made;
        return made;
    }

    private ClipBinding? Binding(AnimatorState state)
    {
        if (state.Clip == null)
        {
            return null;
        }
        var binding = _bindings[state.Index];
        // A state's clip can be reassigned, and a binding belongs to one clip, so a different clip
        // gets a new binding. Changes inside the same clip are caught by its version instead.
        if (binding == null || binding.Clip != state.Clip)
        {
            binding = new ClipBinding(state.Clip, GameObject);
            _bindings[state.Index] = binding;
        }
        return binding;
    }

    /// <summary>
    /// The parameter's declared type is not checked: whichever setter is used, the float is stored.
    /// An unknown parameter, or no controller, warns and changes nothing.
    /// </summary>
    private void Set(int hash, float value, string? name)
    {
        var index = _controller?.ParameterIndex(hash) ?? -1;
        if (index < 0)
        {
            WarnOnce(hash, $"Animator: \"{Name}\" has no parameter {(name != null ? "\"" + name + "\"" : hash.ToString(System.Globalization.CultureInfo.InvariantCulture))}.");
            return;
        }
        _values[index] = value;
    }

    /// <summary>
    /// An unknown parameter reads as 0, hence false for GetBool.
    /// </summary>
    private float Get(int hash, string? name)
    {
        var index = _controller?.ParameterIndex(hash) ?? -1;
        if (index < 0)
        {
            WarnOnce(hash, $"Animator: \"{Name}\" has no parameter {(name != null ? "\"" + name + "\"" : hash.ToString(System.Globalization.CultureInfo.InvariantCulture))}.");
            return 0f;
        }
        return _values[index];
    }

    /// <summary>
    /// Each key is logged once, which keeps a call made every frame from filling the log.
    /// </summary>
    private void WarnOnce(int key, string message)
    {
        if (_warned.Add(key))
        {
            Log.Warning(message);
        }
    }
}
