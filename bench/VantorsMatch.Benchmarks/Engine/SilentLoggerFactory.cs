using SharedModel.Logging;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>
/// Loggers that drop every line before it is even formatted, so that neither writing to the console nor building the
/// line is what a benchmark measures.
/// </summary>
internal sealed class SilentLoggerFactory : ILoggerFactory
{
    public ILogger Create(string contextName) => new SilentLogger();

    private sealed class SilentLogger : ILogger
    {
        public void Debug(string message)
        {
        }

        public void Info(string message)
        {
        }

        public void Warn(string message)
        {
        }

        public void Error(string message)
        {
        }

        public void Exception(Exception exception)
        {
        }
    }
}
