using Host.Container;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Hub.Screens.NewFeatureUnlock;

/// <summary>The new-feature unlock service over the designers' unlock track, for the whole run.</summary>
public sealed class NewFeatureUnlockInstaller : Installer<NewFeatureUnlockInstaller>
{
    public override void Install(ContainerBuilder builder) => builder.Register<NewFeatureUnlockService>(Lifetime.Singleton);
}
