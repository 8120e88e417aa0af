namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>A layer on its way to a quarter turn over time.</summary>
public sealed class TimedTwist
{
    public TimedTwist(Axis axis, int index, float startDegrees, float degreesToRotate, float animationTime)
    {
        Axis = axis;
        Index = index;
        StartDegrees = startDegrees;
        DegreesToRotate = degreesToRotate;
        AnimationTime = animationTime;
    }

    public Axis Axis { get; }

    public int Index { get; }

    /// <summary>The layer's turn when the timed twist began.</summary>
    public float StartDegrees { get; }

    /// <summary>The change still to make: the target minus <see cref="StartDegrees"/>.</summary>
    public float DegreesToRotate { get; }

    /// <summary>Seconds the whole change takes.</summary>
    public float AnimationTime { get; }

    public float CurrentTime { get; set; }

    public float TargetDegrees => StartDegrees + DegreesToRotate;
}
