using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>
/// The explosions' shapes and materials, drawn by code once for the process: the glowing dart of a line-blast
/// projectile (flat in its own x-z plane, pointing along +z, so that turning +z along its line lays it on the board),
/// a soft round flash, and the glow and charging-cube materials.
/// </summary>
public static class ExplosionArt
{
    private static readonly Lazy<Mesh> DartMesh = new(() => BuildDart(new Color(255, 246, 196, 255), new Color(255, 150, 40, 0), "LineBlastDart"));
    private static readonly Lazy<Mesh> CyanDartMesh = new(() => BuildDart(new Color(214, 255, 255, 255), new Color(40, 190, 255, 0), "DirectionalDart"));
    private static readonly Lazy<Mesh> FlashMesh = new(() => BuildFlash(new Color(255, 255, 255, 255), new Color(255, 255, 255, 0), "Flash"));
    private static readonly Lazy<Material> GlowMaterial = new(() => new Material(ExplosionShaders.Glow) { Name = "ExplosionGlow" });
    private static readonly Lazy<Material> SparkMaterial = new(() => new Material(BuiltinShaders.ParticleGlow) { Name = "ExplosionSparks" });
    private static readonly Lazy<Material> ChargingCube = new(() =>
    {
        var material = new Material(BoardShaders.Glossy) { Name = "ChargingCube" };
        material.SetVector(BoardShaders.RimColor, new Vector4(0.7f, 0.95f, 1f, 0.7f));
        return material;
    });

    /// <summary>Puts the projectiles' and the flash's meshes on the GPU while the board loads, not at the first special.</summary>
    public static void UploadMeshes()
    {
        Mesh.UploadAll(Dart, CyanDart, Flash);
    }

    public static Mesh Dart => DartMesh.Value;

    public static Mesh CyanDart => CyanDartMesh.Value;

    /// <summary>A disc bright in the middle and clear at its rim, radius 0.5, facing the camera.</summary>
    public static Mesh Flash => FlashMesh.Value;

    /// <summary>Additive, both sides: light added to the board.</summary>
    public static Material Glow => GlowMaterial.Value;

    /// <summary>Soft round additive sparks that read no texture.</summary>
    public static Material Sparks => SparkMaterial.Value;

    /// <summary>The cube special's charging body; never bent by the board's shockwave.</summary>
    public static Material ChargingCubeMaterial => ChargingCube.Value;

    private static Mesh BuildDart(Color core, Color edge, string name)
    {
        // Along +z: a bright head at the front, fading to nothing along its tail.
        var builder = new MeshBuilder();
        var up = Vector3.UnitY;
        var head = builder.Add(new Vector3(0f, 0f, 0.42f), up, core);
        var left = builder.Add(new Vector3(-0.2f, 0f, 0.05f), up, core);
        var right = builder.Add(new Vector3(0.2f, 0f, 0.05f), up, core);
        var tail = builder.Add(new Vector3(0f, 0f, -1.3f), up, edge);
        var tailLeft = builder.Add(new Vector3(-0.12f, 0f, -0.6f), up, new Color((int)core.R, core.G, core.B, 140));
        var tailRight = builder.Add(new Vector3(0.12f, 0f, -0.6f), up, new Color((int)core.R, core.G, core.B, 140));
        builder.Triangle(head, right, left, up);
        builder.Triangle(left, right, tailRight, up);
        builder.Triangle(left, tailRight, tailLeft, up);
        builder.Triangle(tailLeft, tailRight, tail, up);
        return builder.Build(name, smoothNormals: false);
    }

    private static Mesh BuildFlash(Color centre, Color rim, string name)
    {
        var builder = new MeshBuilder();
        var facing = -Vector3.UnitZ;
        var middle = builder.Add(Vector3.Zero, facing, centre);
        var first = builder.VertexCount;
        const int SEGMENTS = 20;
        for (var i = 0; i < SEGMENTS; i++)
        {
            var angle = i * MathF.Tau / SEGMENTS;
            builder.Add(new Vector3(MathF.Cos(angle) * 0.5f, MathF.Sin(angle) * 0.5f, 0f), facing, rim);
        }
        for (var i = 0; i < SEGMENTS; i++)
        {
            builder.Triangle(middle, first + i, first + (i + 1) % SEGMENTS, facing);
        }
        return builder.Build(name, smoothNormals: false);
    }
}
