using Host.Drawing;
using SharedModel.Logging;
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Hub.Screens;

/// <summary>The album's pictures: loaded on demand, a missing one left empty, all given back when the album closes.</summary>
public sealed class MemoriesPictures
{
    private readonly IAssetProvider _assets;
    private readonly ILogger _logger;
    private readonly List<AssetLoadHandle<Sprite>> _loads = new();

    public MemoriesPictures(IAssetProvider assets, ILoggerFactory loggerFactory)
    {
        _assets = assets;
        _logger = loggerFactory.Create<MemoriesPictures>();
    }

    // A picture that cannot be loaded leaves its place empty rather than stopping the album.
    public async Task<Sprite?> LoadSpriteAsync(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }
        try
        {
            var handle = _assets.LoadAssetAsync<Sprite>(key);
            _loads.Add(handle);
            return await handle.Task;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Info("The album shows no picture for \"" + key + "\": " + exception.Message);
            return null;
        }
    }

    public void ReleaseAll()
    {
        foreach (var load in _loads)
        {
            _assets.Release(load);
        }
        _loads.Clear();
    }
}
