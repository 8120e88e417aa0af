using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>
/// The boosters' 3D reward icons built from primitives, as the currencies' and chests' are, under the keys the booster
/// catalogue names them by ("Boosters3d/" and the booster): a rocket standing and lying, a shuffle of three tiles, a
/// hammer, a striped tile, a bomb and the many-coloured cube. Their names are how a reward panel finds its cell among
/// the reward renderer's objects.
/// </summary>
public static class BoosterModels
{
    public const string PREFIX = "Boosters3d/";

    private static readonly Color Steel = new(196, 204, 220, 255);
    private static readonly Color SteelDark = new(70, 78, 96, 255);
    private static readonly Color Flame = new(255, 130, 40, 255);
    private static readonly Color Berry = new(236, 74, 84, 255);
    private static readonly Color Leaf = new(116, 198, 92, 255);
    private static readonly Color Sky = new(78, 168, 236, 255);
    private static readonly Color Handle = new(176, 112, 60, 255);

    private static readonly Dictionary<string, GameObjectTemplate> Models = new(StringComparer.Ordinal)
    {
        [PREFIX + "VerticalBlast"] = new("RewardBoosterVerticalBlast3D", root => Rocket(root, 0f)),
        [PREFIX + "HorizontalBlast"] = new("RewardBoosterHorizontalBlast3D", root => Rocket(root, -90f)),
        [PREFIX + "Shuffle"] = new("RewardBoosterShuffle3D", Shuffle),
        [PREFIX + "Hammer"] = new("RewardBoosterHammer3D", Hammer),
        [PREFIX + "LineBlast"] = new("RewardBoosterLineBlast3D", LineBlast),
        [PREFIX + "Bomb"] = new("RewardBoosterBomb3D", Bomb),
        [PREFIX + "Vantors"] = new("RewardBoosterVantors3D", Vantors),
    };

    /// <summary>Every booster icon, for the reward renderer's cells.</summary>
    public static IEnumerable<GameObjectTemplate> All => Models.Values;

    public static bool Contains(string? key) => key != null && Models.ContainsKey(key);

    /// <summary>The icon under the catalogue's key; none for an empty or unknown key.</summary>
    public static GameObjectTemplate? Of(string? key) => key != null && Models.TryGetValue(key, out var model) ? model : null;

    // Nose up (or, turned, to the right), a red tip, fins and a flame.
    private static void Rocket(GameObject root, float rollDegrees)
    {
        var body = root.CreateChild("Rocket");
        body.Transform.LocalRotation = HostMath.Euler(0f, 0f, rollDegrees);
        Part(body, "Body", MeshPrimitives.Sphere(), new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.9f, 0.42f), Steel);
        Part(body, "Nose", MeshPrimitives.Sphere(), new Vector3(0f, 0.42f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Berry);
        Part(body, "FinLeft", MeshPrimitives.Cube(), new Vector3(-0.22f, -0.3f, 0f), new Vector3(0.14f, 0.3f, 0.1f), Berry, 20f);
        Part(body, "FinRight", MeshPrimitives.Cube(), new Vector3(0.22f, -0.3f, 0f), new Vector3(0.14f, 0.3f, 0.1f), Berry, -20f);
        Part(body, "Window", MeshPrimitives.Sphere(), new Vector3(0f, 0.1f, -0.18f), new Vector3(0.16f, 0.16f, 0.1f), Sky);
        Part(body, "Flame", MeshPrimitives.Sphere(), new Vector3(0f, -0.5f, 0f), new Vector3(0.24f, 0.3f, 0.24f), Flame);
    }

    // Three tiles of three colours round a white swirl.
    private static void Shuffle(GameObject root)
    {
        Color[] colors = [Leaf, Sky, BrandPalette.GOLD];
        for (var i = 0; i < 3; i++)
        {
            var angle = (90f + i * 120f) * MathF.PI / 180f;
            Part(root, "Tile" + i, MeshPrimitives.Cube(), new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.32f, new Vector3(0.34f, 0.34f, 0.3f), colors[i], 20f + i * 30f);
        }
        Part(root, "Swirl", MeshPrimitives.Sphere(), Vector3.Zero, new Vector3(0.24f, 0.24f, 0.24f), BrandPalette.CREAM);
    }

    private static void Hammer(GameObject root)
    {
        var hammer = root.CreateChild("Hammer");
        hammer.Transform.LocalRotation = HostMath.Euler(0f, 0f, 35f);
        Part(hammer, "Handle", MeshPrimitives.Cube(), new Vector3(0f, -0.15f, 0f), new Vector3(0.14f, 0.8f, 0.14f), Handle);
        Part(hammer, "Head", MeshPrimitives.Cube(), new Vector3(0f, 0.32f, 0f), new Vector3(0.7f, 0.3f, 0.3f), SteelDark);
        Part(hammer, "Face", MeshPrimitives.Cube(), new Vector3(0.37f, 0.32f, 0f), new Vector3(0.06f, 0.34f, 0.34f), Steel);
    }

    // A round blue tile with three white stripes across it; round, so that it turns in its cell without reaching out.
    private static void LineBlast(GameObject root)
    {
        Part(root, "Tile", MeshPrimitives.Sphere(), Vector3.Zero, new Vector3(0.86f, 0.86f, 0.36f), Sky);
        for (var i = -1; i <= 1; i++)
        {
            Part(root, "Stripe" + (i + 1), MeshPrimitives.Cube(), new Vector3(0f, i * 0.22f, -0.15f), new Vector3(i == 0 ? 0.7f : 0.56f, 0.08f, 0.06f), Color.White);
        }
    }

    private static void Bomb(GameObject root)
    {
        Part(root, "Shell", MeshPrimitives.Sphere(), new Vector3(0f, -0.06f, 0f), new Vector3(0.8f, 0.8f, 0.8f), SteelDark);
        Part(root, "Shine", MeshPrimitives.Sphere(), new Vector3(-0.16f, 0.1f, -0.3f), new Vector3(0.16f, 0.16f, 0.08f), Steel);
        Part(root, "Fuse", MeshPrimitives.Cube(), new Vector3(0.2f, 0.38f, 0f), new Vector3(0.08f, 0.22f, 0.08f), Handle, -30f);
        Part(root, "Spark", MeshPrimitives.Sphere(), new Vector3(0.28f, 0.5f, 0f), new Vector3(0.16f, 0.16f, 0.16f), Flame);
    }

    // A dark cube with a tile of each of its faces' colours, turned to show three faces.
    private static void Vantors(GameObject root)
    {
        var cube = root.CreateChild("Cube");
        cube.Transform.LocalRotation = HostMath.Euler(25f, 40f, 0f);
        Part(cube, "Body", MeshPrimitives.Cube(), Vector3.Zero, new Vector3(0.66f, 0.66f, 0.66f), BrandPalette.NIGHT);
        Part(cube, "Front", MeshPrimitives.Cube(), new Vector3(0f, 0f, -0.33f), new Vector3(0.44f, 0.44f, 0.04f), Berry);
        Part(cube, "Side", MeshPrimitives.Cube(), new Vector3(0.33f, 0f, 0f), new Vector3(0.04f, 0.44f, 0.44f), Leaf);
        Part(cube, "SideBack", MeshPrimitives.Cube(), new Vector3(-0.33f, 0f, 0f), new Vector3(0.04f, 0.44f, 0.44f), Sky);
        Part(cube, "Top", MeshPrimitives.Cube(), new Vector3(0f, 0.33f, 0f), new Vector3(0.44f, 0.04f, 0.44f), BrandPalette.GOLD);
        Part(cube, "Bottom", MeshPrimitives.Cube(), new Vector3(0f, -0.33f, 0f), new Vector3(0.44f, 0.04f, 0.44f), Flame);
    }

    private static void Part(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, float rollDegrees = 0f) =>
        RewardModels.Part(parent, name, mesh, position, scale, color, rollDegrees);
}
