using Host.Drawing;

namespace Host.RenderPasses;

/// <summary>One thing of a camera's transparent phase: a renderer, a 2D drawable or a canvas it draws.</summary>
internal struct TransparentItem
{
    public int Order;
    public float Depth;
    public int Sequence;
    public Renderer? Renderer;
    public IDrawable? Drawable;
    public int Canvas;

    public static int Compare(TransparentItem a, TransparentItem b)
    {
        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }
        // Farther first, so nearer things cover them.
        var depth = b.Depth.CompareTo(a.Depth);
        return depth != 0 ? depth : a.Sequence.CompareTo(b.Sequence);
    }
}
