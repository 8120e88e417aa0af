namespace Host.RenderPasses;

/// <summary>Work a feature adds to a camera's frame at its <see cref="PassEvent"/>.</summary>
public abstract class RenderPass
{
    public RenderPassEvent PassEvent { get; set; } = RenderPassEvent.AfterRenderingOpaques;

    /// <summary>Runs with the camera's colour target bound; what it binds itself is undone after it.</summary>
    public abstract void Execute(RenderPassContext context);

    /// <summary>At the end of the camera's frame, after every pass ran.</summary>
    public virtual void FrameCleanup(RenderPassContext context)
    {
    }
}
