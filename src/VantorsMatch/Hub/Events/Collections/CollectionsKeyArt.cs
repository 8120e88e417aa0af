/*
 * Paints a rounded panel, a wide green ellipse, seven shapes along a wave and a star, in that
 * order, so later parts cover earlier ones. Giving Key a different string marks the vertices
 * dirty, and Populate reads the key when it draws. Without a key, or with a fully transparent
 * tint, nothing is drawn, and a key other than the pyramid one gets the harvest shapes.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>The key art of a collections event, drawn by its key: a harvest of coloured shapes, or a field of pyramids.</summary>
public sealed class CollectionsKeyArt : Graphic
{
    public const string SHAPE_HARVEST = "collections/keyart/shape_harvest";
    public const string PYRAMID_HUNT = "collections/keyart/pyramid_hunt";

    private static readonly Color[] Shapes =
    [
        new(236, 74, 84, 255), new(116, 198, 92, 255), new(78, 168, 236, 255), new(255, 207, 94, 255), new(255, 150, 50, 255),
    ];

    private string? _key;

    public string? Key
    {
        get => _key;
        set
        {
            if (!string.Equals(_key, value, StringComparison.Ordinal))
            {
                _key = value;
                SetVerticesDirty();
            }
        }
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var tint = DrawColor(in context);
        if (tint.A == 0 || _key == null)
        {
            return;
        }
        var rect = context.Rect;
        list.AddRoundedRect(context.Matrix, rect, 36f, Multiply(BrandPalette.Lerp(BrandPalette.NIGHT, new Color(78, 168, 236, 255), 0.35f), tint));
        var c = rect.Center;
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        list.AddEllipse(context.Matrix, new Rect(c + new Vector2(-rect.Width * 0.45f, -r * 1.05f), new Vector2(rect.Width * 0.9f, r * 0.7f)), Multiply(new Color(96, 170, 80, 255), tint));
        // Subtracting 3 centres the row: x runs from -0.36 to +0.36 of the width around the
        // middle. Sizes cycle through 0.2, 0.25 and 0.3 of r.
        for (var i = 0; i < 7; i++)
        {
            var x = c.X + (i - 3) * rect.Width * 0.12f;
            var y = c.Y - r * 0.35f + MathF.Sin(i * 1.7f) * r * 0.22f;
            var size = r * (0.2f + 0.05f * (i % 3));
            var color = Multiply(Shapes[i % Shapes.Length], tint);
            if (_key == PYRAMID_HUNT)
            {
                list.AddTriangle(context.Matrix, new Vector2(x - size, y - size * 0.8f), new Vector2(x + size, y - size * 0.8f), new Vector2(x, y + size), Multiply(BrandPalette.GOLD, tint));
                // Shares the apex and right corner of the gold triangle and covers its right half,
                // giving the pyramid a second face.
                list.AddTriangle(context.Matrix, new Vector2(x, y - size * 0.8f), new Vector2(x + size, y - size * 0.8f), new Vector2(x, y + size), Multiply(BrandPalette.AMBER, tint));
            }
            else
            {
                // Side counts run 3, 4, 5, 6, 3, 4, 5, while the five colours start again at the
                // sixth shape.
                list.AddRegularPolygon(context.Matrix, new Vector2(x, y), size, 3 + i % 4, i * 20f, color);
            }
        }
        list.AddStar(context.Matrix, c + new Vector2(0f, r * 0.45f), r * 0.28f, r * 0.12f, 5, 90f, Multiply(BrandPalette.CREAM, tint));
    }
}
