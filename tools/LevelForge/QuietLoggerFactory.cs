using SharedModel.Logging;

namespace LevelForge;

/// <summary>Keeps the engine's lines, so that a failed check can show them, without printing each load.</summary>
internal sealed class QuietLoggerFactory : ILoggerFactory
{
    public List<string> Errors { get; } = new();

    public ILogger Create(string contextName) => new QuietLogger(contextName, Errors);

    private sealed class QuietLogger(string context, List<string> errors) : Logger(context)
    {
        protected override void Log(string line)
        {
            if (line.StartsWith(ERROR, StringComparison.Ordinal))
            {
                errors.Add(line);
            }
        }
    }
}
