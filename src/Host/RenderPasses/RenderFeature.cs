namespace Host.RenderPasses;

/// <summary>
/// A switchable part of a renderer (a <see cref="RendererData"/>): for every camera that uses the renderer it may
/// queue passes. While it is not active it adds nothing.
/// </summary>
public abstract class RenderFeature : IDisposable
{
    private bool _created;

    public string Name { get; set; } = string.Empty;

    /// <summary>While false the feature adds nothing; a feature may also answer false while it has nothing to do.</summary>
    public virtual bool IsActive { get; set; } = true;

    /// <summary>Once, when the feature joins a renderer (or first runs).</summary>
    protected virtual void Create()
    {
    }

    /// <summary>Queues this camera's passes; the context holds the camera and its colour target.</summary>
    public abstract void AddRenderPasses(RenderPassQueue queue, RenderPassContext context);

    internal void EnsureCreated()
    {
        if (!_created)
        {
            _created = true;
            Create();
        }
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
    }
}
