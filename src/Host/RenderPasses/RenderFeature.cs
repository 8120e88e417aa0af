using Host.Drawing;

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

    /// <summary>
    /// Asked once in every frame of each camera that draws with this renderer, before the camera draws, while the
    /// feature is active: whether it queues passes for this camera's frame. One that answers false costs the camera
    /// nothing that frame (it may draw straight into its target); by default every active feature takes part.
    /// </summary>
    public virtual bool TakesPartIn(Camera camera) => true;

    /// <summary>
    /// Whether the feature's passes leave nothing but the camera's own picture (no texture published for others), so
    /// that a camera covered by a later one need not draw for its sake.
    /// </summary>
    public virtual bool LeavesOnlyThePicture => false;

    /// <summary>
    /// Whether the feature's passes can work in whatever target the camera draws into, the screen included: they only
    /// fill it with <see cref="RenderPassContext.CopyIntoTarget"/> and leave the drawing to the camera. A camera whose
    /// features taking part all can draws straight into its own target; otherwise into a texture of its own that is
    /// copied there at the end.
    /// </summary>
    public virtual bool DrawsIntoAnyTarget => false;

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
