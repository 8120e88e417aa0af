using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Infrastructure.Logging;

/// <summary>One <see cref="EngineLoggerFactory"/> for the whole app: held by <see cref="LogManager"/> and registered.</summary>
public sealed class LoggerInstaller : Installer<LoggerInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        var factory = new EngineLoggerFactory();
        LogManager.SetLoggerFactory(factory);
        builder.RegisterInstance<ILoggerFactory>(factory);
    }
}
