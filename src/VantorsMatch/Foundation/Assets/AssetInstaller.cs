using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Assets;

/// <summary>
/// The catalog of assets by key (filled from every registered <see cref="AssetDefinition"/>) and the per-user
/// provider and service over it.
/// </summary>
public sealed class AssetInstaller : Installer<AssetInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<AssetCatalog>(Lifetime.Singleton);
        builder.Register<IAssetProvider, AssetProvider>(Lifetime.Transient);
        builder.Register<IAssetService, AssetService>(Lifetime.Transient);
    }
}
