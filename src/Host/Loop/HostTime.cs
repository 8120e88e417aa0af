namespace Host.Loop;

/// <summary>The loop's clock: scaled and unscaled time, deltas, the frame count and the fixed step.</summary>
public sealed class HostTime
{
    public const double FIXED_STEPS_PER_SECOND = 60.0;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the loop started, at the start of this frame (or of this fixed step).</summary>
    public double Time => InFixedStep ? FixedTime : FrameTime;

    /// <summary>Seconds since the loop started, unaffected by the time scale.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds of this frame; inside a fixed step the fixed step's length.</summary>
    public float DeltaTime => InFixedStep ? (float)FixedDeltaTime : (float)ScaledFrameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Number of frames started so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Number of fixed steps run so far.</summary>
    public long FixedStepCount { get; private set; }

    public double FixedDeltaTime { get; set; } = 1.0 / FIXED_STEPS_PER_SECOND;

    /// <summary>Scaled time of the fixed steps; it trails <see cref="Time"/> by less than one step.</summary>
    public double FixedTime { get; private set; }

    public bool InFixedStep { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more.");
            }
            _timeScale = value;
        }
    }

    internal double FrameTime { get; private set; }

    internal double ScaledFrameDelta { get; private set; }

    internal void BeginFrame(double unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledDelta;
        UnscaledTime += unscaledDelta;
        ScaledFrameDelta = unscaledDelta * _timeScale;
        FrameTime += ScaledFrameDelta;
    }

    internal void BeginFixedStep()
    {
        FixedStepCount++;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
    }

    internal void EndFixedStep() => InFixedStep = false;

    // Fixed time is moved on to the frame's time when steps are dropped, so it does not fall further behind.
    internal void SkipFixedTime(double seconds) => FixedTime += seconds;
}
