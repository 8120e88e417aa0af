/*
 * Registers one of two sets of support-chat services, chosen by IsEditor when Install runs. Both
 * sets supply the initializer, provider, support and session-handler interfaces, so consumers
 * resolve the same types either way. IHelpshiftSdk and IHelpshiftConfig are registered here only
 * outside the editor.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Ui.Common.Support;

/// <summary>The support chat: inside the editor its silent variants, elsewhere the SDK (the device's stand-in) with its session and screens.</summary>
public sealed class HelpShiftInstaller : IInstaller
{
    private readonly EnvironmentService _environment;

    public HelpShiftInstaller(EnvironmentService environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        _environment = environment;
    }

    public static void Configure(ContainerBuilder builder, EnvironmentService environment) =>
        new HelpShiftInstaller(environment).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (_environment.IsEditor)
        {
            builder.Register<IHelpshiftInitializer, EditorHelpshiftInitializer>(Lifetime.Singleton);
            builder.Register<IHelpshiftProvider, EditorHelpshiftProvider>(Lifetime.Singleton);
            builder.Register<ISupport, EditorHelpshiftSupport>(Lifetime.Singleton);
            builder.Register<IHelpshiftSessionHandler, EditorHelpshiftSessionHandler>(Lifetime.Singleton);
            return;
        }
        // AsSelf also exposes the singleton by its concrete type, whose ReceiveAgentMessage and
        // Screen are not part of IHelpshiftSdk.
        builder.Register<LocalHelpshiftSdk>(Lifetime.Singleton).As<IHelpshiftSdk>().AsSelf();
        builder.Register<IHelpshiftProvider, HelpshiftProvider>(Lifetime.Singleton);
        builder.Register<IHelpshiftInitializer, HelpshiftInitializer>(Lifetime.Singleton);
        // The handler is an entry point because its Tick has to run each frame to empty the queue
        // of SDK events.
        builder.RegisterEntryPoint<HelpshiftSessionHandler>().As<IHelpshiftSessionHandler>();
        builder.Register<ISupport, HelpshiftSupport>(Lifetime.Singleton);
        builder.RegisterEntryPoint<AndroidHelpshiftConfig>().As<IHelpshiftConfig>();
    }
}
