using SharedModel.Logging;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>Loggers that drop every line, so that writing to the console is not what a benchmark measures.</summary>
internal sealed class SilentLoggerFactory : ILoggerFactory
{
    public ILogger Create(string contextName) => new SilentLogger(contextName);

    private sealed class SilentLogger : Logger
    {
        public SilentLogger(string context)
            : base(context)
        {
        }

        protected override void Log(string line)
        {
        }
    }
}
