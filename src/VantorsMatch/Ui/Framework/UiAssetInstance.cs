using Host.Objects;
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Ui.Framework;

/// <summary>Keeps the template of an element instance loaded for as long as the instance lives.</summary>
public sealed class UiAssetInstance : Component
{
    private IAssetProvider? _assetProvider;
    private AssetLoadHandle<GameObjectTemplate>? _assetHandle;

    public void Initialize(IAssetProvider provider, AssetLoadHandle<GameObjectTemplate> handle)
    {
        _assetProvider = provider;
        _assetHandle = handle;
    }

    protected override void OnDestroy()
    {
        if (_assetProvider != null && _assetHandle is { IsValid: true })
        {
            _assetProvider.Release(_assetHandle);
        }
        _assetHandle = null;
    }
}
