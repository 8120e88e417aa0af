using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>
/// The root-scope services the board uses that other features build (the loading view), in their
/// least form. Each feature's own installer takes over its
/// line when it lands, and the type here goes.
/// </summary>
public sealed class UnbuiltBoardServicesInstaller : Installer<UnbuiltBoardServicesInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<LoadingViewService>(Lifetime.Singleton);
    }
}
