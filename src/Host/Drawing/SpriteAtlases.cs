using System.Runtime.CompilerServices;
using Host.Loop;

namespace Host.Drawing;

/// <summary>
/// The sprite atlases of one loop by tag. An atlas that is not loaded yet is asked for through
/// <see cref="AtlasRequested"/>: whoever loads atlases answers with the atlas, which is then kept under its tag and
/// handed to the one who asked.
/// </summary>
public sealed class SpriteAtlases
{
    private static readonly ConditionalWeakTable<MainLoop, SpriteAtlases> ATLASES = new();

    private readonly Dictionary<string, SpriteAtlas> _loaded = new(StringComparer.Ordinal);
    private readonly IHostLog _log;

    public SpriteAtlases(IHostLog log)
    {
        _log = log;
    }

    /// <summary>A request for an atlas not loaded: its tag and the callback to answer with the atlas.</summary>
    public event Action<string, Action<SpriteAtlas>>? AtlasRequested;

    public int Count => _loaded.Count;

    public static SpriteAtlases Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return ATLASES.GetValue(loop, static l => new SpriteAtlases(l.Log));
    }

    public void Register(string tag, SpriteAtlas atlas)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        ArgumentNullException.ThrowIfNull(atlas);
        _loaded[tag] = atlas;
    }

    public bool TryGet(string tag, out SpriteAtlas atlas) => _loaded.TryGetValue(tag, out atlas!);

    /// <summary>
    /// Hands the atlas of <paramref name="tag"/> to <paramref name="callback"/>: at once when it is loaded, else when
    /// the loader answers. Without a loader the request is logged and never answered.
    /// </summary>
    public void Request(string tag, Action<SpriteAtlas> callback)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        ArgumentNullException.ThrowIfNull(callback);
        if (_loaded.TryGetValue(tag, out var atlas))
        {
            callback(atlas);
            return;
        }
        var requested = AtlasRequested;
        if (requested == null)
        {
            _log.Warning($"SpriteAtlases: the atlas \"{tag}\" is not loaded and nothing loads atlases.");
            return;
        }
        requested(tag, loadedAtlas =>
        {
            _loaded[tag] = loadedAtlas;
            callback(loadedAtlas);
        });
    }
}
