using Host.Loop;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// The tracker's log: a message goes to the host's log only when its level reaches the filter that its owner gives
/// with it, so each session, store and reader can be quieter or louder than the rest.
/// </summary>
public sealed class MultiLevelLog
{
    private readonly IHostLog _output;

    public MultiLevelLog(IHostLog output)
    {
        this._output = output;
    }

    /// <summary>The log of code that is given none: the records' own checks of the JSON text they carry.</summary>
#pragma warning disable RS0030 // The tracker's console log writes to standard output.
    public static MultiLevelLog Console { get; } = new(new HostLog(System.Console.Out));
#pragma warning restore RS0030

    public void Log(string text, TrackerLogLevel level, TrackerLogLevel sessionLevel)
    {
        if (sessionLevel == TrackerLogLevel.NONE || level < sessionLevel)
        {
            return;
        }

        switch (level)
        {
            case TrackerLogLevel.WARNING:
                _output.Warning(text);
                break;
            case TrackerLogLevel.ERROR:
                _output.Error(text);
                break;
            default:
                _output.Info(text);
                break;
        }
    }
}
