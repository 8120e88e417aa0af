using SharedModel.Logging;

namespace SaveWriterProbe;

/// <summary>The probe's loggers say nothing: its output is the one line that tells the parent the writes have begun.</summary>
public sealed class SilentLoggerFactory : ILoggerFactory
{
    public ILogger Create(string contextName) => new Silent();

    private sealed class Silent : ILogger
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
