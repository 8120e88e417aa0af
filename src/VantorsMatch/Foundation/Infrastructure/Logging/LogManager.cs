using SharedModel.Logging;

namespace VantorsMatch.Foundation.Infrastructure.Logging;

/// <summary>The process-wide logger factory, for the few classes the container does not build (static view loggers).</summary>
public static class LogManager
{
    private static ILoggerFactory _factory = new EngineLoggerFactory();

    public static ILoggerFactory LoggerFactory => _factory;

    public static void SetLoggerFactory(ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _factory = loggerFactory;
    }

    public static ILogger CreateLogger(string context) => _factory.Create(context);

    public static ILogger CreateLogger<T>() => _factory.Create<T>();
}
