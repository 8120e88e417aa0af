using Host.Drawing;

namespace Host.RenderPasses;

/// <summary>Render textures lent to passes by name for one camera's frame and kept between frames for reuse.</summary>
internal sealed class TemporaryTargets : IDisposable
{
    private readonly Dictionary<string, RenderTexture> _lent = new(StringComparer.Ordinal);
    private readonly List<RenderTexture> _free = new();
    private readonly List<string> _names = new();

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
            var candidate = _free[i];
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
            _free.Add(texture);
        }
    }

    public void ReleaseAll()
    {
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
        foreach (var texture in _free)
        {
            texture.Dispose();
        }
        _free.Clear();
    }
}
