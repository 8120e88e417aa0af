namespace Host.Animation;

/// <summary>
/// A way from a state (or from any state) to <see cref="Destination"/>: taken when every condition holds and, with
/// an exit time, once the state's normalised time has reached it. Triggers it tests are used up.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState destination)
    {
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public List<AnimatorCondition> Conditions { get; } = new();

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state (1 is its end) from which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>An any-state transition may lead into the state it starts from.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}
