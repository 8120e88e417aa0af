/*
 * Draws a tile as stacked layers of one silhouette, back to front. Draw looks up the colour and
 * shape in TILES, then calls Shape four times with shrinking radii for shadow, dark rim, body and
 * core, and adds the shine ellipse last. The order matters because each layer covers part of the
 * one before. Nothing is kept between calls; the table is only read.
 */
using System.Numerics;
using Host.Drawing;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>Draws one tile: its shape in its colour with a drop shadow, a lighter core and a shine.</summary>
public static class TileArt
{
    /// <summary>The six tile colours in their order, each with its own shape.</summary>
    public static readonly (Color Color, TileShape Shape)[] TILES =
    [
        (new Color(236, 74, 84, 255), TileShape.Circle),
        (new Color(255, 146, 52, 255), TileShape.Square),
        (new Color(255, 212, 70, 255), TileShape.Star),
        (new Color(116, 198, 92, 255), TileShape.Triangle),
        (new Color(78, 168, 236, 255), TileShape.Diamond),
        (new Color(172, 108, 222, 255), TileShape.Hexagon),
    ];

    public static void Draw(DrawList list, in Matrix4x4 matrix, Vector2 center, float size, int tile, float alpha)
    {
        if (alpha <= 0f || size <= 0f)
        {
            return;
        }
        // The remainder wraps large indexes, so 6 gives entry 0 again; a negative tile would index
        // outside the table, so callers must pass zero or more.
        var (color, shape) = TILES[tile % TILES.Length];
        var shadow = BrandPalette.WithAlpha(BrandPalette.SHADOW, alpha * 0.8f);
        Shape(list, in matrix, center + new Vector2(size * 0.04f, -size * 0.08f), size * 0.5f, shape, shadow);
        Shape(list, in matrix, center, size * 0.5f, shape, BrandPalette.WithAlpha(BrandPalette.Lerp(color, BrandPalette.NIGHT, 0.25f), alpha));
        // At size 100 the rim's radius is 50 and the body's 44, shifted by 3, so a circle shows 3
        // units of rim on one side and 9 on the other.
        Shape(list, in matrix, center + new Vector2(0f, size * 0.03f), size * 0.44f, shape, BrandPalette.WithAlpha(color, alpha));
        Shape(list, in matrix, center + new Vector2(0f, size * 0.05f), size * 0.26f, shape, BrandPalette.WithAlpha(BrandPalette.Lerp(color, Color.White, 0.35f), alpha));
        var shine = size * 0.12f;
        // Rect takes a corner and a size, so at size 100 the shine spans -20 to -8 across and 14
        // to 23.6 in y from the centre.
        list.AddEllipse(in matrix, new Rect(center + new Vector2(-size * 0.2f, size * 0.14f), new Vector2(shine, shine * 0.8f)),
            BrandPalette.WithAlpha(Color.White, alpha * 0.75f));
    }

    public static void Shape(DrawList list, in Matrix4x4 matrix, Vector2 center, float radius, TileShape shape, Color color)
    {
        switch (shape)
        {
            case TileShape.Circle:
                list.AddEllipse(in matrix, new Rect(center - new Vector2(radius), new Vector2(radius * 2f)), color);
                break;
            case TileShape.Square:
                var half = radius * 0.86f;
                list.AddRoundedRect(in matrix, new Rect(center - new Vector2(half), new Vector2(half * 2f)), radius * 0.3f, color);
                break;
            case TileShape.Diamond:
                list.AddRegularPolygon(in matrix, center, radius * 1.08f, 4, 90f, color);
                break;
            case TileShape.Triangle:
                list.AddRegularPolygon(in matrix, center - new Vector2(0f, radius * 0.12f), radius * 1.12f, 3, 90f, color);
                break;
            case TileShape.Star:
                list.AddStar(in matrix, center, radius * 1.1f, radius * 0.52f, 5, 90f, color);
                break;
            // Hexagon lands here, as does any value without its own case, so a new shape draws
            // six-sided until it gets one.
            default:
                list.AddRegularPolygon(in matrix, center, radius, 6, 90f, color);
                break;
        }
    }
}
