using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Infrastructure.Logging;

/// <summary>One logger factory for the whole app, handed to every service through its constructor.</summary>
public sealed class LoggerInstaller : Installer<LoggerInstaller>
{
    /// <summary>The factory to register (the root makes its own before the container exists); else one over the host's console.</summary>
    public ILoggerFactory? LoggerFactory { get; init; }

    public override void Install(ContainerBuilder builder)
    {
        if (LoggerFactory != null)
        {
            builder.RegisterInstance(LoggerFactory);
            return;
        }
        builder.Register<ILoggerFactory, EngineLoggerFactory>(Lifetime.Singleton);
    }
}
