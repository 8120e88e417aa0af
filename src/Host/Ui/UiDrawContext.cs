using System.Numerics;
using Host.Drawing;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Ui;

/// <summary>What a graphic needs to draw itself: the matrix from its rectangle's space to target pixels, its rectangle and the alpha of its groups.</summary>
public readonly struct UiDrawContext
{
    internal UiDrawContext(Matrix4x4 matrix, Rect rect, float alpha, float pixelsPerUnit)
    {
        Matrix = matrix;
        Rect = rect;
        Alpha = alpha;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Local space to target pixels (from the top-left corner).</summary>
    public Matrix4x4 Matrix { get; }

    /// <summary>The graphic's rectangle in its own space.</summary>
    public Rect Rect { get; }

    /// <summary>The product of the alphas of the canvas groups above.</summary>
    public float Alpha { get; }

    /// <summary>Target pixels per local unit along x.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>A colour with the groups' alpha applied.</summary>
    public Color Fade(Color color) => Alpha >= 1f ? color : new Color(color.R, color.G, color.B, (byte)MathF.Round(color.A * Alpha));
}
