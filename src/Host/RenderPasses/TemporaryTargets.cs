using Host.Drawing;

namespace Host.RenderPasses;

/// <summary>
/// Render textures lent to passes by name for one camera's frame and kept between frames for reuse; one that no frame
/// has asked for over <see cref="KEEP_FRAMES"/> camera frames is let go (a dialog's blur targets once it has closed).
/// </summary>
internal sealed class TemporaryTargets : IDisposable
{
    /// <summary>Camera frames a free target is kept for without being lent.</summary>
    public const int KEEP_FRAMES = 600;

    private readonly Dictionary<string, RenderTexture> _lent = new(StringComparer.Ordinal);
    private readonly List<(RenderTexture Texture, long FreedAt)> _free = new();
    private readonly List<string> _names = new();
    private long _frames;

    public int LentCount => _lent.Count;

    public RenderTexture Get(string name, int width, int height, bool depth)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_lent.TryGetValue(name, out var lent))
        {
            if (lent.Width == width && lent.Height == height && lent.HasDepth == depth)
            {
                return lent;
            }
            Release(name);
        }
        RenderTexture? texture = null;
        for (var i = 0; i < _free.Count; i++)
        {
            var candidate = _free[i].Texture;
            if (candidate.Width == width && candidate.Height == height && candidate.HasDepth == depth && !candidate.IsDisposed)
            {
                texture = candidate;
                _free.RemoveAt(i);
                break;
            }
        }
        texture ??= new RenderTexture(width, height, depth);
        _lent[name] = texture;
        return texture;
    }

    public bool TryGet(string name, out RenderTexture texture) => _lent.TryGetValue(name, out texture!);

    public void Release(string name)
    {
        if (_lent.Remove(name, out var texture))
        {
            _free.Add((texture, _frames));
        }
    }

    /// <summary>The end of a camera's frame: everything lent comes back, and what has long gone unasked for is let go.</summary>
    public void ReleaseAll()
    {
        _frames++;
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            if (_frames - _free[i].FreedAt > KEEP_FRAMES)
            {
                _free[i].Texture.Dispose();
                _free.RemoveAt(i);
            }
        }
        if (_lent.Count == 0)
        {
            return;
        }
        _names.Clear();
        _names.AddRange(_lent.Keys);
        foreach (var name in _names)
        {
            Release(name);
        }
    }

    public void Dispose()
    {
        ReleaseAll();
        foreach (var (texture, _) in _free)
        {
            texture.Dispose();
        }
        _free.Clear();
    }
}
