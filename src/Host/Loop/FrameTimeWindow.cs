namespace Host.Loop;

/// <summary>
/// A second of frames at a time: once the frames added since the last figures add up to a second, their frame rate,
/// mean frame time and longest frame become the figures shown until the next second is full.
/// </summary>
public sealed class FrameTimeWindow
{
    public const double WINDOW_SECONDS = 1.0;

    private double _elapsed;
    private double _worst;
    private int _frames;

    /// <summary>Frames per second of the last full second; 0 before the first one.</summary>
    public double FramesPerSecond { get; private set; }

    /// <summary>The mean frame time of the last full second, in milliseconds.</summary>
    public double MeanMilliseconds { get; private set; }

    /// <summary>The longest frame of the last full second, in milliseconds.</summary>
    public double WorstMilliseconds { get; private set; }

    /// <summary>Adds a frame of <paramref name="seconds"/>; true when it completed a second and the figures are new.</summary>
    public bool Add(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds))
        {
            return false;
        }
        _elapsed += seconds;
        _frames++;
        _worst = Math.Max(_worst, seconds);
        if (_elapsed < WINDOW_SECONDS)
        {
            return false;
        }
        FramesPerSecond = _frames / _elapsed;
        MeanMilliseconds = _elapsed * 1000.0 / _frames;
        WorstMilliseconds = _worst * 1000.0;
        Reset();
        return true;
    }

    public void Reset()
    {
        _elapsed = 0;
        _worst = 0;
        _frames = 0;
    }
}
