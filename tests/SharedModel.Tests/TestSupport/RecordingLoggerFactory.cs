using SharedModel.Logging;

namespace SharedModel.Tests.TestSupport;

/// <summary>Hands out loggers that keep every line, in order, with the context they were made for.</summary>
public sealed class RecordingLoggerFactory : ILoggerFactory
{
    public List<string> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(line => line.StartsWith(Logger.ERROR, StringComparison.Ordinal));

    public ILogger Create(string contextName) => new RecordingLogger(contextName, Lines);

    private sealed class RecordingLogger(string context, List<string> lines) : Logger(context)
    {
        protected override void Log(string line) => lines.Add(line);
    }
}
