namespace Host.Drawing;

/// <summary>
/// A picture the drawing layer can sample: an image made by code or a render texture. Its pixels live on the CPU side
/// (or are drawn on the GPU) and it uploads itself the first time it is drawn, so a headless host can build and lay
/// out everything without a window.
/// </summary>
public abstract class Texture : IDisposable
{
    public abstract int Width { get; }

    public abstract int Height { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Render textures are stored upside down; drawing code flips their rows.</summary>
    internal virtual bool FlipY => false;

    /// <summary>What a GL's compiled pipelines tell textures apart by (see <see cref="SamplerKinds"/>).</summary>
    internal abstract ushort SamplerKind { get; }

    /// <summary>The texture's id in the current context, uploading it first when needed.</summary>
    internal abstract uint Bind(GpuContext context);

    internal abstract void ReleaseGpu(GpuContext context);

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        var context = GpuContext.Current;
        if (context is { IsDisposed: false })
        {
            ReleaseGpu(context);
        }
        DisposeCpu();
        GC.SuppressFinalize(this);
    }

    protected virtual void DisposeCpu()
    {
    }
}
