using Host.Loop;
using Host.Tasks;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Infrastructure.Logging;

/// <summary>
/// A logger whose lines go to the game host's console: the given one, else the console of the main loop the caller
/// runs on, else standard output (code that runs before or beside the host).
/// </summary>
public sealed class EngineLogger : Logger
{
    private readonly IHostLog? _hostLog;

    public EngineLogger(string context, IHostLog? hostLog = null)
        : base(context)
    {
        this._hostLog = hostLog;
    }

    public override void Warn(string message) => Write(HostLogLevel.Warning, ConstructLogLine(WARN, message));

    public override void Error(string message) => Write(HostLogLevel.Error, ConstructLogLine(ERROR, message));

    public override void Exception(Exception exception)
    {
        if (HostConsole() is { } console)
        {
            console.Exception(exception);
        }
        else
        {
            System.Console.Error.WriteLine(ConstructLogLine(ERROR, exception.ToString()));
        }
    }

    protected override void Log(string line) => Write(HostLogLevel.Info, line);

    private void Write(HostLogLevel level, string line)
    {
        var console = HostConsole();
        switch (level)
        {
            case HostLogLevel.Warning when console != null:
                console.Warning(line);
                break;
            case HostLogLevel.Error when console != null:
                console.Error(line);
                break;
            case HostLogLevel.Error:
                System.Console.Error.WriteLine(line);
                break;
            default:
                if (console != null)
                {
                    console.Info(line);
                }
                else
                {
                    System.Console.Out.WriteLine(line);
                }
                break;
        }
    }

    private IHostLog? HostConsole() => _hostLog ?? MainThreadSynchronizationContext.Current?.Log;
}
