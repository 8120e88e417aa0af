using System.Numerics;
using Host.Drawing;

namespace Host.Ui;

/// <summary>A corner of a <see cref="MeshGraphic"/>'s triangles in its rectangle's space, with its colour and two UV sets.</summary>
public struct UiVertex
{
    public Vector2 Position;
    public Color Color;
    public Vector2 Uv0;
    public Vector2 Uv1;

    public UiVertex(Vector2 position, Color color, Vector2 uv0, Vector2 uv1 = default)
    {
        Position = position;
        Color = color;
        Uv0 = uv0;
        Uv1 = uv1;
    }
}
