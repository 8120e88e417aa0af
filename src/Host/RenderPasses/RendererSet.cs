namespace Host.RenderPasses;

/// <summary>
/// Renderers a pass answers for itself, such as those it keeps drawn in an image: a camera whose frame excludes the
/// set (<see cref="RenderPassContext.ExcludeRenderers"/>) leaves them out of its own drawing, and
/// <see cref="RenderPassContext.DrawRenderers(Host.Drawing.RenderTexture, int, RendererSet, RenderQueueRange, Host.Drawing.Color?)"/>
/// draws them.
/// </summary>
public sealed class RendererSet
{
    private readonly HashSet<Renderer> _renderers = new();

    public int Count => _renderers.Count;

    /// <summary>Counts up whenever a renderer joins or leaves the set.</summary>
    public int Version { get; private set; }

    public bool Contains(Renderer renderer) => _renderers.Contains(renderer);

    public bool Add(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (!_renderers.Add(renderer))
        {
            return false;
        }
        Version++;
        return true;
    }

    public bool Remove(Renderer renderer)
    {
        if (!_renderers.Remove(renderer))
        {
            return false;
        }
        Version++;
        return true;
    }

    public void Clear()
    {
        if (_renderers.Count > 0)
        {
            _renderers.Clear();
            Version++;
        }
    }

    /// <summary>The renderers, for a loop that allocates nothing.</summary>
    public HashSet<Renderer>.Enumerator GetEnumerator() => _renderers.GetEnumerator();
}
