using Host.Drawing;
using Host.Objects;
using Host.Tasks;

namespace VantorsMatch.Foundation.Assets;

/// <summary>
/// Answers the host's requests for sprite atlases that are not loaded, by loading the atlas whose key is the tag.
/// It lives for the whole run; the loads go through the root scope's assets, so a request made before the root
/// scope exists waits for it. Nothing releases these atlases.
/// </summary>
public sealed class SpriteAtlasLoader : Component
{
    public const string ATLAS_LOADING = "Atlas loading ";

    private IAssetProvider? _assetProvider;

    public static GameObjectTemplate CreateTemplate() => new(nameof(SpriteAtlasLoader), root => root.AddComponent<SpriteAtlasLoader>());

    public void Construct(IAssetProvider assetProvider) => _assetProvider = assetProvider;

    public void OnAtlasRequested(string tag, Action<SpriteAtlas> callback) =>
        LoadSpriteAtlasAsync(tag, callback).Forget(exception => Log.Warning("Atlas " + tag + " could not be loaded: " + exception.Message));

    public async Task LoadSpriteAtlasAsync(string tag, Action<SpriteAtlas> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Log.Info(ATLAS_LOADING + tag);
        if (_assetProvider == null)
        {
            await HostTask.WaitUntil(() => _assetProvider != null, DestroyCancellationToken);
        }
        var atlas = await _assetProvider!.LoadAssetAsync<SpriteAtlas>(tag).Task;
        callback(atlas);
    }

    protected override void Start() => SpriteAtlases.Of(Loop).AtlasRequested += OnAtlasRequested;

    protected override void OnDestroy() => SpriteAtlases.Of(Loop).AtlasRequested -= OnAtlasRequested;
}
