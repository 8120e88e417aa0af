/*
 * Keeps one layer pass alive between frames: Create builds it, AddRenderPasses sizes and queues
 * it, and Dispose releases it with its texture.
 */
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>Adds a <see cref="LayerRenderPass"/> to every camera of its renderer, sized from the camera's target.</summary>
public sealed class LayerRenderFeature : RenderFeature
{
    private LayerRenderPass? _pass;

    public LayerRenderFeature(LayerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
        Name = nameof(LayerRenderFeature);
    }

    public LayerSettings Settings { get; }

    public LayerRenderPass? Pass => _pass;

    protected override void Create()
    {
        _pass?.Dispose();
        // The pass copies RenderPassEvent from the settings here, so a later change to it needs
        // another Create; the other settings are read at each run.
        _pass = new LayerRenderPass(Settings, Name);
    }

    public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context)
    {
        if (_pass == null)
        {
            return;
        }
        // Sized before it is queued, because Execute draws nothing while width or height is zero.
        _pass.Setup(context.Width, context.Height);
        queue.Enqueue(_pass);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _pass?.Dispose();
            _pass = null;
        }
    }
}
