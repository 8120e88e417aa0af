using Host.Tasks;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>How the board's views wait: seconds cut to whole milliseconds, on the host's scaled frame time.</summary>
public static class TileWaits
{
    /// <summary>Completes at once for less than a millisecond; a cancelled token ends the wait with a cancellation.</summary>
    public static Task Seconds(float seconds, CancellationToken cancellationToken)
    {
        var milliseconds = (int)(seconds * 1000f);
        return milliseconds <= 0 ? Task.CompletedTask : HostTask.Delay(milliseconds / 1000.0, cancellationToken);
    }
}
