/*
 * Builds the character's meshes and the one material they share. Each mesh sits behind a Lazy, so
 * the first read of its Value runs the polygon builder and later reads return the same mesh; both
 * eyes, brows, feet and hands therefore share one mesh per kind. Colours go in with each box or
 * polygon, which lets a single material serve all the parts. Flat details lie a few thousandths in
 * front of the surface beneath them, and the mouths come from the small outline helpers at the
 * end. CharacterRigBuilder places the parts and uploads the meshes.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using VantorsMatch.Switcher.Screen.CubeGenerator;
using VantorsMatch.Switcher.Views.Art;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>The HUD character's meshes, drawn by code: a boxy body, feet, glove hands, eyes, brows and four mouths.</summary>
public static class CharacterArt
{
    /// <summary>
    /// The rig builder derives the body's height and the face's depth from this size, so a change
    /// here moves those with it; the belly, eyes and mouths keep their own fixed sizes.
    /// </summary>
    public static readonly Vector3 BodySize = new(1.3f, 1.2f, 1f);

    public static readonly Color BodyColor = new(64, 196, 178, 255);
    public static readonly Color BellyColor = new(128, 228, 210, 255);
    public static readonly Color FootColor = new(36, 112, 104, 255);
    public static readonly Color GloveColor = new(246, 244, 238, 255);

    private static readonly Color CuffColor = new(196, 200, 206, 255);
    private static readonly Color EyeWhite = new(252, 252, 252, 255);
    private static readonly Color Pupil = new(24, 24, 40, 255);
    private static readonly Color BrowColor = new(26, 64, 62, 255);
    private static readonly Color MouthColor = new(44, 18, 32, 255);
    private static readonly Color TongueColor = new(232, 92, 112, 255);
    private static readonly Color BurstColor = new(255, 236, 150, 255);

    /// <summary>
    /// The character faces negative Z, so face and belly details take this normal. The speed-solve
    /// burst uses positive Z instead, because it hangs under the cube object, which is turned
    /// roughly half way round.
    /// </summary>
    private static readonly Vector3 Towards = -Vector3.UnitZ;

    /// <summary>
    /// Created on first use and then shared, so changing a property of this material shows on every
    /// part drawn with it.
    /// </summary>
    private static readonly Lazy<Material> SharedMaterial = new(() => new Material(BuiltinShaders.Lit) { Name = "HudCharacter" });

    public static Material Material => SharedMaterial.Value;

    /// <summary>
    /// The front of the box is at z = -0.5 and the belly patch at -0.504; on the same plane the two
    /// would fight for the same depth.
    /// </summary>
    public static readonly Lazy<Mesh> Body = new(() => new PolygonMeshBuilder()
        .AddBox(Vector3.Zero, BodySize, BodyColor)
        .AddPolygon(new Vector3(0f, -0.18f, -BodySize.Z / 2f - 0.004f), Towards, Vector3.UnitY, PolygonMeshBuilder.RoundedSquare(0.34f, 0.12f, 3), BellyColor)
        .Build("CharacterBody"));

    public static readonly Lazy<Mesh> Foot = new(() => new PolygonMeshBuilder()
        .AddBox(Vector3.Zero, new Vector3(0.42f, 0.22f, 0.56f), FootColor).Build("CharacterFoot"));

    /// <summary>
    /// The cuff spans y from -0.24 to -0.16 and the glove ends at -0.17, so they overlap by 0.01
    /// and leave no gap at the wrist.
    /// </summary>
    public static readonly Lazy<Mesh> Hand = new(() => new PolygonMeshBuilder()
        .AddBox(Vector3.Zero, new Vector3(0.3f, 0.34f, 0.3f), GloveColor)
        .AddBox(new Vector3(0f, -0.2f, 0f), new Vector3(0.26f, 0.08f, 0.26f), CuffColor).Build("CharacterHand"));

    /// <summary>
    /// The white's front is at z = -0.01 and the pupil at -0.012. The pupil is off centre in x, and
    /// as both eyes use this mesh unmirrored, they look the same way.
    /// </summary>
    public static readonly Lazy<Mesh> Eye = new(() => new PolygonMeshBuilder()
        .AddBox(Vector3.Zero, new Vector3(0.26f, 0.3f, 0.02f), EyeWhite)
        .AddPolygon(new Vector3(0.025f, -0.02f, -0.012f), Towards, Vector3.UnitY, PolygonMeshBuilder.RoundedSquare(0.065f, 0.03f, 2), Pupil)
        .Build("CharacterEye"));

    public static readonly Lazy<Mesh> Brow = new(() => new PolygonMeshBuilder()
        .AddBox(Vector3.Zero, new Vector3(0.3f, 0.06f, 0.02f), BrowColor).Build("CharacterBrow"));

    /// <summary>
    /// Angles run anticlockwise from the x axis, so 200 to 340 degrees passes through 270, the
    /// bottom of the circle, and the ends curl up.
    /// </summary>
    public static readonly Lazy<Mesh> MouthSmile = new(() => Arc(new PolygonMeshBuilder(), new Vector2(0f, 0.08f), 0.17f, 0.23f, 200f, 340f, 8, MouthColor)
        .Build("CharacterMouthSmile"));

    /// <summary>
    /// From 30 to 150 degrees the arc passes over the top of its circle, so the middle is highest
    /// and the corners droop.
    /// </summary>
    public static readonly Lazy<Mesh> MouthWorried = new(() => Arc(new PolygonMeshBuilder(), new Vector2(0f, -0.1f), 0.12f, 0.17f, 30f, 150f, 6, MouthColor)
        .Build("CharacterMouthWorried"));

    /// <summary>
    /// Half a smile joined to a flat bar. The arc starts at 270 degrees, where its band covers y
    /// from 0.08 - 0.23 = -0.15 to 0.08 - 0.17 = -0.09, the same heights as the bar.
    /// </summary>
    public static readonly Lazy<Mesh> MouthSmug = new(() => Arc(new PolygonMeshBuilder(), new Vector2(0.02f, 0.08f), 0.17f, 0.23f, 270f, 345f, 5, MouthColor)
        .AddPolygon(new Vector3(-0.1f, -0.12f, -0.004f), Towards, Vector3.UnitY, Rect(0.11f, 0.03f), MouthColor)
        .Build("CharacterMouthSmug"));

    /// <summary>
    /// The tongue lies 0.004 in front of the mouth's ellipse, which keeps it visible.
    /// </summary>
    public static readonly Lazy<Mesh> MouthOpen = new(() => new PolygonMeshBuilder()
        .AddPolygon(new Vector3(0f, -0.02f, -0.004f), Towards, Vector3.UnitY, Ellipse(0.16f, 0.13f, 16), MouthColor)
        .AddPolygon(new Vector3(0f, -0.09f, -0.008f), Towards, Vector3.UnitY, Ellipse(0.08f, 0.045f, 10), TongueColor)
        .Build("CharacterMouthOpen"));

    /// <summary>The flat burst shown behind the cube while it speed-solves.</summary>
    public static readonly Lazy<Mesh> SpeedSolveBurst = new(() => new PolygonMeshBuilder()
        .AddPolygon(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, BoardMeshes.Polygon(12, 1.05f, 90f, 0.7f), BurstColor)
        .Build("CharacterSpeedSolveBurst"));

    /// <summary>
    /// Approximates a ring section with one flat quad per segment. For the smile, 140 degrees over
    /// 8 segments gives 17.5 degrees each. The end angle of one quad is computed as the start angle
    /// of the next, so neighbours meet. Segments must be above zero for anything to be drawn.
    /// </summary>
    private static PolygonMeshBuilder Arc(PolygonMeshBuilder builder, Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees,
        int segments, Color color)
    {
        for (var i = 0; i < segments; i++)
        {
            var a0 = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * HostMath.DEG_TO_RAD;
            var a1 = (fromDegrees + (toDegrees - fromDegrees) * (i + 1) / segments) * HostMath.DEG_TO_RAD;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            // The quad's corners are given relative to its own middle, so this point is added to
            // the centre and subtracted from each corner.
            var mid = (d0 + d1) * 0.5f * ((inner + outer) * 0.5f);
            builder.AddPolygon(new Vector3(centre + mid, -0.004f), Towards, Vector3.UnitY,
                [d0 * inner - mid, d0 * outer - mid, d1 * outer - mid, d1 * inner - mid], color);
        }
        return builder;
    }

    /// <summary>
    /// The points run anticlockwise, as in Arc and Rect; the first is not repeated at the end.
    /// </summary>
    private static Vector2[] Ellipse(float halfWidth, float halfHeight, int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var angle = 2f * MathF.PI * i / segments;
            points[i] = new Vector2(MathF.Cos(angle) * halfWidth, MathF.Sin(angle) * halfHeight);
        }
        return points;
    }

    private static Vector2[] Rect(float halfWidth, float halfHeight) =>
        [new(halfWidth, halfHeight), new(-halfWidth, halfHeight), new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight)];
}
