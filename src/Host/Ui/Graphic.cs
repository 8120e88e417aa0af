using System.Numerics;
using Host.Drawing;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Ui;

/// <summary>
/// Something a canvas draws: it has a colour, draws in hierarchy order (later siblings over earlier ones) and, when
/// <see cref="RaycastTarget"/>, is what the pointer hits. Its triangles are kept from frame to frame and made again
/// only when the graphic says it changed (<see cref="SetVerticesDirty"/>: its own properties do) or when its place,
/// size, alpha or clip does; a graphic whose look follows the clock marks itself dirty on the frames it moves.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    private Color _color = Color.White;
    private Color _tint = Color.White;

    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    /// <summary>Whether the pointer can hit this graphic (an invisible graphic still can).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier set by a control on this graphic (pressed or disabled looks).</summary>
    public Color Tint
    {
        get => _tint;
        internal set => Change(ref _tint, value);
    }

    /// <summary>Counts the changes to what <see cref="Populate"/> draws.</summary>
    internal int Version { get; private set; }

    /// <summary>The triangles made last time, with what they were made for.</summary>
    internal GraphicMesh? Kept { get; set; }

    /// <summary>
    /// True for a graphic whose look hangs on what it cannot watch (a mesh edited in place, modifiers beside it): its
    /// triangles are made again every time it draws.
    /// </summary>
    protected internal virtual bool RedrawsEveryFrame => false;

    /// <summary>Has the triangles made again at the next drawing; call it when something <see cref="Populate"/> reads changes.</summary>
    protected void SetVerticesDirty() => Version++;

    /// <summary>Has the layout run again as well: for changes to the graphic's preferred size.</summary>
    protected void SetLayoutDirty()
    {
        Version++;
        RectTransform.MarkLayoutDirty();
    }

    /// <summary>Sets a field that <see cref="Populate"/> reads, marking the graphic dirty when the value changes.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }

    /// <summary>As <see cref="Change"/>, for a field the preferred size depends on.</summary>
    protected void ChangeLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            Version++;
            SetLayout(ref field, value);
        }
    }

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
