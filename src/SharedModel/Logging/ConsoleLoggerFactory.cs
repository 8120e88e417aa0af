namespace SharedModel.Logging;

/// <summary>Makes a new <see cref="ConsoleLogger"/> for every call.</summary>
public sealed class ConsoleLoggerFactory : ILoggerFactory
{
    public ILogger Create(string contextName) => new ConsoleLogger(contextName);
}
