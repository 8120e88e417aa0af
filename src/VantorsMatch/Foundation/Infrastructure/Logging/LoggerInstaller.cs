using Host.Container;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Infrastructure.Logging;

/// <summary>One logger factory for the whole app, handed to every service through its constructor.</summary>
public sealed class LoggerInstaller : IInstaller
{
    private readonly ILoggerFactory? _loggerFactory;

    /// <param name="loggerFactory">The factory to register (the root makes its own before the container exists); else one over the host's console.</param>
    public LoggerInstaller(ILoggerFactory? loggerFactory = null)
    {
        _loggerFactory = loggerFactory;
    }

    public static void Configure(ContainerBuilder builder, ILoggerFactory? loggerFactory = null) =>
        new LoggerInstaller(loggerFactory).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (_loggerFactory != null)
        {
            builder.RegisterInstance(_loggerFactory);
            return;
        }
        builder.Register<ILoggerFactory, EngineLoggerFactory>(Lifetime.Singleton);
    }
}
