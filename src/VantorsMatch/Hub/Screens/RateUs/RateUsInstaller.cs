using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>
/// The rate-us prompt and the store review, for the hub's scope: they are made anew on each hub entry and their
/// waits end with it. The desktop's store review only logs.
/// </summary>
public sealed class RateUsInstaller : Installer<RateUsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<IStoreReviewManager, DesktopStoreReviewManager>(Lifetime.Singleton);
        builder.Register<ReviewService>(Lifetime.Singleton);
        builder.RegisterEntryPoint<RateUsService>().As<IRateUsService>();
    }
}
