using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>
/// The piece templates drawn by code: a dark body with one face per outer side (+x, +y, +z for a corner, +y, +z for an
/// edge, +z for a face centre), each face holding a sticker of every colour, named "Sticker_" + the colour, turned so
/// that its colour's normal looks out of the face; the generator keeps the one its side's colour names. Every sticker
/// of a colour shares one mesh and the pieces share one material, so that the cube draws in a few instanced runs.
/// </summary>
public static class VantorsPieceArt
{
    public const string CORNER = "Corner";
    public const string EDGE = "Edge";
    public const string MIDDLE = "Middle";
    public const string CORE = "Core";

    public const float BODY_SIZE = 0.64f;

    /// <summary>How far a face's origin lies from the piece's middle; its sticker sits just outside the body.</summary>
    public const float FACE_OFFSET = BODY_SIZE * 0.5f;

    public const string STICKER_PREFIX = "Sticker_";

    private const float STICKER_HALF = 0.28f;
    private const float STICKER_LIFT = 0.005f;
    private const float MARK_LIFT = 0.01f;

    private static readonly Color BodyColor = new(26, 26, 34, 255);

    private static readonly Lazy<Material> SharedMaterial = new(() => new Material(BuiltinShaders.Lit) { Name = "VantorsPiece" });
    private static readonly Lazy<Mesh> Body = new(() => new PolygonMeshBuilder().AddBox(Vector3.Zero, new Vector3(BODY_SIZE), BodyColor).Build("VantorsPieceBody"));
    private static readonly Lazy<Mesh[]> StickerMeshes = new(BuildStickerMeshes);

    private static readonly Lazy<GameObjectTemplate> CornerTemplate = new(() => Piece(CORNER, [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]));
    private static readonly Lazy<GameObjectTemplate> EdgeTemplate = new(() => Piece(EDGE, [Vector3.UnitY, Vector3.UnitZ]));
    private static readonly Lazy<GameObjectTemplate> MiddleTemplate = new(() => Piece(MIDDLE, [Vector3.UnitZ]));
    private static readonly Lazy<GameObjectTemplate> CoreTemplate = new(() => Piece(CORE, []));

    public static Material Material => SharedMaterial.Value;

    /// <summary>The template of that name ("Corner", "Edge", "Middle", "Core"); none for an empty name.</summary>
    public static GameObjectTemplate? Template(string name) => name switch
    {
        "" => null,
        CORNER => CornerTemplate.Value,
        EDGE => EdgeTemplate.Value,
        MIDDLE => MiddleTemplate.Value,
        CORE => CoreTemplate.Value,
        _ => throw new ArgumentException($"No piece template is named \"{name}\".", nameof(name)),
    };

    /// <summary>Puts the pieces' body and every colour's sticker on the GPU while the board loads, not as a piece is won.</summary>
    public static void UploadMeshes()
    {
        Body.Value.Upload();
        Mesh.UploadAll(StickerMeshes.Value);
    }

    /// <summary>The shared mesh of a sticker of the colour: a rounded square with its tile's shape mark.</summary>
    public static Mesh StickerMesh(int color) => StickerMeshes.Value[color];

    private static GameObjectTemplate Piece(string name, Vector3[] faces) => new(name, piece =>
    {
        piece.AddComponent<MeshFilter>(f => f.SharedMesh = Body.Value);
        piece.AddComponent<MeshRenderer>(r => r.SharedMaterial = SharedMaterial.Value);
        for (var i = 0; i < faces.Length; i++)
        {
            var face = piece.CreateChild("Face_" + i);
            face.Transform.LocalPosition = faces[i] * FACE_OFFSET;
            for (var color = 0; color < VantorsStickers.COLOR_COUNT; color++)
            {
                var sticker = face.CreateChild(STICKER_PREFIX + VantorsStickers.Name(color));
                sticker.Transform.LocalRotation = FromTo(VantorsStickers.Normal(color), faces[i]);
                var mesh = StickerMeshes.Value[color];
                sticker.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
                sticker.AddComponent<MeshRenderer>(r => r.SharedMaterial = SharedMaterial.Value);
            }
        }
    });

    private static Mesh[] BuildStickerMeshes()
    {
        var meshes = new Mesh[VantorsStickers.COLOR_COUNT];
        var outline = PolygonMeshBuilder.RoundedSquare(STICKER_HALF, 0.07f, 3);
        for (var color = 0; color < meshes.Length; color++)
        {
            var normal = VantorsStickers.Normal(color);
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var tile = VantorsStickers.TileColor(color);
            var mark = new Color((byte)(tile.R * 0.45f), (byte)(tile.G * 0.45f), (byte)(tile.B * 0.45f), (byte)255);
            meshes[color] = new PolygonMeshBuilder()
                .AddPolygon(normal * STICKER_LIFT, normal, up, outline, tile)
                .AddPolygon(normal * MARK_LIFT, normal, up, VantorsStickers.ShapeMark(color, STICKER_HALF * 0.55f), mark)
                .Build("VantorsSticker_" + VantorsStickers.Name(color));
        }
        return meshes;
    }

    /// <summary>The shortest turn from one unit vector onto another (half a turn about a perpendicular for opposites).</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }
        if (dot < -0.9999f)
        {
            var axis = MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
            return Quaternion.CreateFromAxisAngle(axis, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(dot));
    }
}
