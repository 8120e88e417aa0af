/*
 * Holds the description that animators run: ordered lists of parameters and states, and the
 * transitions open from any state. Lookups go by the hash of a name and scan the lists, and the
 * position found is also the index into each animator's own arrays. Both lists only grow, so an
 * index once given out stays valid.
 */
namespace Host.Animation;

/// <summary>
/// A state machine built in code: parameters with defaults, states with clips, transitions between them and from any
/// state. Several animators can share one controller; each keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Where an animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>
    /// List order is priority: an animator takes the first of these whose conditions hold, ahead of
    /// the current state's own.
    /// </summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Compared by hash, since animators address parameters by hash alone and could not tell
        // two equal ones apart.
        if (FindParameter(Animator.StringToHash(name)) != null)
        {
            throw new ArgumentException($"The controller \"{Name}\" has a parameter \"{name}\" already.", nameof(name));
        }
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The count before adding is the state's position in the list, which animators use as
        // their array index.
        var state = new AnimatorState(name, clip, _states.Count);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorTransition(destination);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Returns the first match in the order of adding, so a second state with the same name is not
    /// reachable by name; null when there is none.
    /// </summary>
    public AnimatorState? FindState(string name)
    {
        var hash = Animator.StringToHash(name);
        foreach (var state in _states)
        {
            if (state.NameHash == hash)
            {
                return state;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives -1 for an unknown hash, which callers must test before indexing.
    /// </summary>
    internal int ParameterIndex(int hash)
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Hash == hash)
            {
                return i;
            }
        }
        return -1;
    }

    private AnimatorParameter? FindParameter(int hash)
    {
        var index = ParameterIndex(hash);
        return index >= 0 ? _parameters[index] : null;
    }
}
