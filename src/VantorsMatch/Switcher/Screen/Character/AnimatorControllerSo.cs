/*
 * Turns a data description of an animator into a live controller, or throws at the first wrong
 * entry, so the caller gets a complete controller or none. Build works in a fixed order
 * (parameters, states, default state, transitions), because later stages look up names that
 * earlier ones have checked. A dictionary carries the finished states on to the default state and
 * to AddTransition, while parameter names are looked up in the data list through FindParameter.
 */
using Host.Animation;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// An animator controller as data: its parameters, its states with their coded poses and its transitions. Building
/// it checks every name it uses, so a broken file is refused with the entry that is wrong.
/// </summary>
public sealed class AnimatorControllerSo
{
    public string Name { get; set; } = string.Empty;

    public List<AnimatorParameterSo> Parameters { get; set; } = [];

    /// <summary>Where an animator starts; the first state when empty.</summary>
    public string DefaultState { get; set; } = string.Empty;

    public List<AnimatorStateSo> States { get; set; } = [];

    /// <summary>In the order they are tried.</summary>
    public List<AnimatorTransitionSo> Transitions { get; set; } = [];

    /// <summary>
    /// Matches the exact, case-sensitive name and returns the first hit, or null; Build has already
    /// refused duplicates by the time it asks.
    /// </summary>
    public AnimatorParameterSo? FindParameter(string name) => Parameters.Find(p => p.Name == name);

    /// <summary>The controller, its states playing the poses <paramref name="poses"/> finds; throws on a name that leads nowhere.</summary>
    public AnimatorController Build(Func<string, AnimationClip?> poses)
    {
        ArgumentNullException.ThrowIfNull(poses);
        var controller = new AnimatorController(Name);
        for (var i = 0; i < Parameters.Count; i++)
        {
            var parameter = Parameters[i];
            // Names must be unique, since conditions and tap resets refer to a parameter by name
            // alone. With two entries both called "Mood", the second throws as parameters[1].
            if (string.IsNullOrEmpty(parameter.Name) || controller.Parameters.Any(p => p.Name == parameter.Name))
            {
                throw new ArgumentException($"parameters[{i}]: the name \"{parameter.Name}\" is empty or taken.");
            }
            controller.AddParameter(parameter.Name, parameter.Type, parameter.Default);
        }
        var states = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        for (var i = 0; i < States.Count; i++)
        {
            var state = States[i];
            if (string.IsNullOrEmpty(state.Name) || states.ContainsKey(state.Name))
            {
                throw new ArgumentException($"states[{i}]: the name \"{state.Name}\" is empty or taken.");
            }
            var clip = poses(state.Pose) ?? throw new ArgumentException($"states[{i}]: no coded pose is named \"{state.Pose}\".");
            var made = controller.AddState(state.Name, clip);
            made.Speed = state.Speed;
            if (state.TapReset.Length > 0)
            {
                // A missing parameter gives null, which also fails this pattern, so one check
                // covers both an unknown name and a wrong type.
                if (FindParameter(state.TapReset) is not { Type: AnimatorParameterType.Int })
                {
                    throw new ArgumentException($"states[{i}]: the tap parameter \"{state.TapReset}\" is not an integer parameter.");
                }
                var reset = state.TapReset;
                made.AddBehaviour<PimbletTapStateMachine>(b => b.AnimationToReset = reset);
            }
            states.Add(state.Name, made);
        }
        if (states.Count == 0)
        {
            throw new ArgumentException("states: the controller has none.");
        }
        // An empty name leaves the controller's own default untouched; only a filled-in one has to
        // match a state.
        if (DefaultState.Length > 0)
        {
            controller.DefaultState = states.GetValueOrDefault(DefaultState)
                ?? throw new ArgumentException($"defaultState: no state is named \"{DefaultState}\".");
        }
        // Runs after the state loop, so a transition may lead to a state listed further down than
        // its source.
        for (var i = 0; i < Transitions.Count; i++)
        {
            AddTransition(controller, states, Transitions[i], $"transitions[{i}]");
        }
        return controller;
    }

    private void AddTransition(AnimatorController controller, Dictionary<string, AnimatorState> states, AnimatorTransitionSo data, string entry)
    {
        var destination = states.GetValueOrDefault(data.To) ?? throw new ArgumentException($"{entry}: no state is named \"{data.To}\".");
        if (data.From.Count == 0)
        {
            throw new ArgumentException($"{entry}: it starts from no state.");
        }
        foreach (var condition in data.Conditions)
        {
            if (FindParameter(condition.Parameter) == null)
            {
                throw new ArgumentException($"{entry}: no parameter is named \"{condition.Parameter}\".");
            }
        }
        // An exit time of 0 still counts as one here, as only null means absent.
        if (data.Conditions.Count == 0 && data.ExitTime == null)
        {
            throw new ArgumentException($"{entry}: it has neither a condition nor an exit time, so it is never taken.");
        }
        // Each source gets its own transition with all the conditions: two sources and three
        // conditions make two transitions of three conditions each.
        foreach (var from in data.From)
        {
            AnimatorTransition transition;
            // The reserved name is tested before the state lookup, so a state bearing it can't be
            // named as a source. CanTransitionToSelf is copied only in this branch and has no
            // effect for named sources.
            if (from == AnimatorTransitionSo.ANY_STATE)
            {
                transition = controller.AddAnyStateTransition(destination);
                transition.CanTransitionToSelf = data.CanTransitionToSelf;
            }
            else
            {
                var source = states.GetValueOrDefault(from) ?? throw new ArgumentException($"{entry}: no state is named \"{from}\".");
                transition = source.AddTransition(destination);
            }
            foreach (var condition in data.Conditions)
            {
                transition.When(condition.Mode, condition.Parameter, condition.Threshold);
            }
            if (data.ExitTime is { } exitTime)
            {
                transition.AfterExitTime(exitTime);
            }
        }
    }
}
