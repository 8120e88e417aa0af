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
    private readonly IHostLog? hostLog;

    public EngineLogger(string context, IHostLog? hostLog = null)
        : base(context)
    {
        this.hostLog = hostLog;
    }

    public override void Warn(string message)
    {
        var line = ConstructLogLine(WARN, message);
        if (HostConsole() is { } console)
        {
            console.Warning(line);
        }
        else
        {
            System.Console.Out.WriteLine(line);
        }
    }

    public override void Error(string message)
    {
        var line = ConstructLogLine(ERROR, message);
        if (HostConsole() is { } console)
        {
            console.Error(line);
        }
        else
        {
            System.Console.Error.WriteLine(line);
        }
    }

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

    protected override void Log(string line)
    {
        if (HostConsole() is { } console)
        {
            console.Info(line);
        }
        else
        {
            System.Console.Out.WriteLine(line);
        }
    }

    private IHostLog? HostConsole() => hostLog ?? MainThreadSynchronizationContext.Current?.Log;
}
