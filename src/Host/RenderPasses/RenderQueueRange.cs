using Host.Materials;

namespace Host.RenderPasses;

/// <summary>The materials' queues a draw of renderers takes, both ends included.</summary>
public readonly record struct RenderQueueRange(int Lower, int Upper)
{
    public static readonly RenderQueueRange All = new(0, 5000);
    public static readonly RenderQueueRange Opaque = new(0, RenderQueue.TRANSPARENT_START - 1);
    public static readonly RenderQueueRange Transparent = new(RenderQueue.TRANSPARENT_START, 5000);

    public bool Contains(int queue) => queue >= Lower && queue <= Upper;
}
