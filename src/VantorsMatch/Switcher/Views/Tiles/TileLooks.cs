using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// How the tiles look until their own views exist: the six matchables, each colour a thick glossy piece of its own
/// outline (circle, triangle, diamond, hexagon, star, square), and one plain rounded block for every other kind. The
/// meshes are made once for the process; the materials belong to one board (the hint changes its pulse material).
/// </summary>
public sealed class TileLooks
{
    public const int COLORS = 6;
    public const float TILE_DEPTH = 0.3f;

    private static readonly Lazy<Mesh[]> ColorMeshes = new(BuildColorMeshes);
    private static readonly Lazy<Mesh> PlainMesh = new(() =>
        BoardMeshes.Block(BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.52f, 45f), 0.12f, 2), 0.3f, 0.08f, 0.6f, "PlainTile"));

    private readonly Material[] _materials = new Material[COLORS];
    private readonly Material[] _hintMaterials = new Material[COLORS];

    public TileLooks()
    {
        for (var color = 0; color < COLORS; color++)
        {
            _materials[color] = Glossy(BoardPalette.Matchable(color).Color, "Matchable" + color);
            _hintMaterials[color] = Hint(_materials[color]);
        }
        PlainMaterial = Glossy(BoardPalette.PlainTile, "PlainTile");
        PlainMaterial.SetFloat(BoardShaders.Gloss, 24f);
        PlainHintMaterial = Hint(PlainMaterial);
    }

    public Material PlainMaterial { get; }

    public Material PlainHintMaterial { get; }

    public static Mesh Plain => PlainMesh.Value;

    /// <summary>The matchable mesh of a colour (0 to 5); another colour gets the plain block.</summary>
    public static Mesh MatchableMesh(int color) => IsColor(color) ? ColorMeshes.Value[color] : PlainMesh.Value;

    public Material MatchableMaterial(int color) => IsColor(color) ? _materials[color] : PlainMaterial;

    public Material MatchableHintMaterial(int color) => IsColor(color) ? _hintMaterials[color] : PlainHintMaterial;

    /// <summary>The outline of a shape, about 0.8 of a cell across.</summary>
    public static List<Vector2> Outline(TileShape shape) => shape switch
    {
        TileShape.Circle => BoardMeshes.Polygon(20, 0.4f, 90f),
        TileShape.Square => BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.5f, 45f), 0.11f, 3),
        TileShape.Diamond => BoardMeshes.RoundCorners([new(0f, 0.47f), new(-0.37f, 0f), new(0f, -0.47f), new(0.37f, 0f)], 0.07f, 3),
        TileShape.Triangle => Shift(BoardMeshes.RoundCorners(BoardMeshes.Polygon(3, 0.5f, 90f), 0.1f, 3), new Vector2(0f, -0.07f)),
        TileShape.Star => BoardMeshes.RoundCorners(BoardMeshes.Polygon(5, 0.49f, 90f, 0.24f), 0.06f, 3, every: 2),
        _ => BoardMeshes.RoundCorners(BoardMeshes.Polygon(6, 0.44f, 90f), 0.07f, 2),
    };

    private static bool IsColor(int color) => color is >= 0 and < COLORS;

    private static Mesh[] BuildColorMeshes()
    {
        var meshes = new Mesh[COLORS];
        for (var color = 0; color < COLORS; color++)
        {
            var shape = BoardPalette.Matchable(color).Shape;
            meshes[color] = BoardMeshes.ExtrudedTile(Outline(shape), TILE_DEPTH, 0.07f, "Matchable" + shape);
        }
        return meshes;
    }

    private static List<Vector2> Shift(List<Vector2> points, Vector2 by)
    {
        for (var i = 0; i < points.Count; i++)
        {
            points[i] += by;
        }
        return points;
    }

    private static Material Glossy(Color color, string name)
    {
        var material = new Material(BoardShaders.Glossy) { Color = color, Name = name };
        material.SetVector(BoardShaders.RimColor, new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, 0.35f) * 1.2f);
        return material;
    }

    private static Material Hint(Material source)
    {
        var hint = new Material(source) { Name = source.Name + " (hint)" };
        hint.EnableKeyword(BuiltinShaders.PULSE_KEYWORD);
        return hint;
    }
}
