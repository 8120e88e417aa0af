using System.Numerics;
using Host.Drawing;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Ui;

/// <summary>
/// Something a canvas draws: it has a colour, draws in hierarchy order (later siblings over earlier ones) and, when
/// <see cref="RaycastTarget"/>, is what the pointer hits.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (an invisible graphic still can).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier set by a control on this graphic (pressed or disabled looks).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw: <see cref="Color"/> times <see cref="Tint"/>, with the groups' alpha.</summary>
    protected Color DrawColor(in UiDrawContext context) => context.Fade(Multiply(Color, Tint));

    /// <summary>Adds this graphic's triangles to the list.</summary>
    protected internal abstract void Populate(DrawList list, in UiDrawContext context);

    /// <summary>Whether a point of the rectangle's space (known to be inside the rectangle) hits this graphic.</summary>
    protected internal virtual bool HitsLocalPoint(Vector2 localPoint) => true;

    public static Color Multiply(Color a, Color b)
    {
        if (b.R == 255 && b.G == 255 && b.B == 255 && b.A == 255)
        {
            return a;
        }
        return new Color((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
    }
}
