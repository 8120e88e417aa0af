using System.Numerics;

namespace Host.Drawing;

/// <summary>A filled shape drawn by code, centred on its object: rectangle, rounded rectangle, ellipse, polygon or star.</summary>
public sealed class ShapeRenderer : Renderer2D
{
    private int _sides = 6;
    private int _points = 5;

    public ShapeKind Kind { get; set; }

    /// <summary>Width and height (the bounding box of polygons and stars), in the space's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public float CornerRadius { get; set; } = 0.1f;

    public int Sides
    {
        get => _sides;
        set => _sides = Math.Max(3, value);
    }

    public int Points
    {
        get => _points;
        set => _points = Math.Max(2, value);
    }

    /// <summary>A star's inner radius as a share of its outer radius.</summary>
    public float InnerRadius { get; set; } = 0.5f;

    /// <summary>Angle of the first corner of polygons and stars, in degrees (90: pointing up).</summary>
    public float Rotation { get; set; } = 90f;

    public override void Draw(DrawList list, in Matrix4x4 spaceToTarget)
    {
        var matrix = Transform.LocalToWorldMatrix * spaceToTarget;
        var rect = new Rect(-Size * 0.5f, Size);
        var radius = MathF.Min(Size.X, Size.Y) * 0.5f;
        switch (Kind)
        {
            case ShapeKind.Rectangle:
                list.AddRect(in matrix, rect, Color);
                break;
            case ShapeKind.RoundedRectangle:
                list.AddRoundedRect(in matrix, rect, CornerRadius, Color);
                break;
            case ShapeKind.Ellipse:
                list.AddEllipse(in matrix, rect, Color);
                break;
            case ShapeKind.Polygon:
                list.AddRegularPolygon(in matrix, Vector2.Zero, radius, _sides, Rotation, Color);
                break;
            case ShapeKind.Star:
                list.AddStar(in matrix, Vector2.Zero, radius, radius * InnerRadius, _points, Rotation, Color);
                break;
        }
    }
}
