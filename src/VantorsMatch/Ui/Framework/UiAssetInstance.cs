using Host.Objects;
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Ui.Framework;

/// <summary>Keeps the template of an element instance loaded for as long as the instance lives.</summary>
public sealed class UiAssetInstance : Component
{
    private IAssetProvider? assetProvider;
    private AssetLoadHandle<GameObjectTemplate>? assetHandle;

    public void Initialize(IAssetProvider provider, AssetLoadHandle<GameObjectTemplate> handle)
    {
        assetProvider = provider;
        assetHandle = handle;
    }

    protected override void OnDestroy()
    {
        if (assetProvider != null && assetHandle is { IsValid: true })
        {
            assetProvider.Release(assetHandle);
        }
        assetHandle = null;
    }
}
