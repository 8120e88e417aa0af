using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Ui.Common.Loading;

/// <summary>The loading view that game states show while they load, for the root scope.</summary>
public sealed class LoadingViewInstaller : Installer<LoadingViewInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<LoadingViewService>(Lifetime.Singleton);
    }
}
