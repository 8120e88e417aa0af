/*
 * Prefixes warnings and errors through the base class's ConstructLogLine and passes each to the
 * matching channel of the host log, which the constructor requires to be non-null.
 */
using Host.Loop;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Infrastructure.Logging;

/// <summary>A logger whose lines go to the game host's console it is given.</summary>
public sealed class EngineLogger : Logger
{
    private readonly IHostLog _hostLog;

    public EngineLogger(string context, IHostLog hostLog)
        : base(context)
    {
        ArgumentNullException.ThrowIfNull(hostLog);
        this._hostLog = hostLog;
    }

    public override void Warn(string message) => _hostLog.Warning(ConstructLogLine(WARN, message));

    public override void Error(string message) => _hostLog.Error(ConstructLogLine(ERROR, message));

    /// <summary>
    /// The exception goes to the host as it is, without ConstructLogLine, so no context is added
    /// here.
    /// </summary>
    public override void Exception(Exception exception) => _hostLog.Exception(exception);

    protected override void Log(string line) => _hostLog.Info(line);
}
