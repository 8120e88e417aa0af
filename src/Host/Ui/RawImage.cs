using Host.Drawing;

namespace Host.Ui;

/// <summary>A whole texture (such as a render texture) stretched over the rectangle; <see cref="UvRect"/> picks a part.</summary>
public sealed class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => _texture;
        set => Change(ref _texture, value);
    }

    /// <summary>The part of the texture shown, in normalised coordinates (0, 0 lower left).</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set => Change(ref _uvRect, value);
    }

    protected internal override void Populate(DrawList list, in UiDrawContext context)
    {
        var color = DrawColor(in context);
        if (color.A == 0)
        {
            return;
        }
        var matrix = context.Matrix;
        if (Texture == null || Texture.IsDisposed)
        {
            list.AddRect(in matrix, context.Rect, color);
            return;
        }
        // Texture rows run from the top; render textures are stored the other way up.
        float v0 = 1f - UvRect.YMin;
        float v1 = 1f - UvRect.YMax;
        if (Texture.FlipY)
        {
            v0 = UvRect.YMin;
            v1 = UvRect.YMax;
        }
        list.AddQuad(in matrix, context.Rect.Min, context.Rect.Max, color, Texture, UvRect.XMin, v0, UvRect.XMax, v1);
    }
}
