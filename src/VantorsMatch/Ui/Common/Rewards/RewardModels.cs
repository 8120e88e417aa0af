/*
 * Builds small models as templates whose callback adds coloured cubes and spheres under a root
 * through Part. RewardIconMappings pairs each template with the flat picture of the same reward,
 * and UiMetaRewardRenderer instantiates the templates it is given. That renderer overwrites the
 * root's scale to fit a cell, so only the proportions between parts matter here, and sizing
 * belongs on the parts. The front of a model faces -z, which is where faces, bolts and locks are
 * placed.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>
/// The 3D reward icons built from primitives: a gold coin, a scrap cog, the unlimited-lives heart and the three chests.
/// Their names are how a reward panel finds its cell among the reward renderer's objects.
/// </summary>
public static class RewardModels
{
    public const string GOLD = "RewardGold3D";
    public const string SCRAP = "RewardScrap3D";
    public const string UNLIMITED_LIFE = "RewardUnlimitedLife3D";
    public const string CHEST_1 = "RewardChest1_3D";
    public const string CHEST_2 = "RewardChest2_3D";
    public const string CHEST_3 = "RewardChest3_3D";

    /// <summary>
    /// These repeat the values of the same names in RewardArt; change both to keep the flat and 3D
    /// icons alike.
    /// </summary>
    private static readonly Color CoinRim = new(214, 140, 30, 255);
    private static readonly Color Steel = new(150, 160, 176, 255);
    private static readonly Color HeartRed = new(232, 58, 82, 255);
    private static readonly Color Wood = new(150, 88, 44, 255);
    private static readonly Color Silver = new(196, 206, 222, 255);
    private static readonly Color Violet = new(118, 64, 170, 255);

    public static GameObjectTemplate Gold() => new(GOLD, root =>
    {
        // Each layer sits further towards -z than the one before, so the face shows in front of
        // the rim and the star in front of the face.
        Part(root, "Coin", MeshPrimitives.Sphere(), Vector3.Zero, new Vector3(1f, 1f, 0.28f), CoinRim);
        Part(root, "Face", MeshPrimitives.Sphere(), new Vector3(0f, 0f, -0.06f), new Vector3(0.8f, 0.8f, 0.2f), BrandPalette.GOLD);
        Part(root, "Star", MeshPrimitives.Cube(), new Vector3(0f, 0f, -0.16f), new Vector3(0.22f, 0.22f, 0.04f), BrandPalette.CREAM, 45f);
    });

    public static GameObjectTemplate Scrap() => new(SCRAP, root =>
    {
        Part(root, "Hub", MeshPrimitives.Sphere(), Vector3.Zero, new Vector3(0.8f, 0.8f, 0.3f), Steel);
        for (var i = 0; i < 8; i++)
        {
            // The position needs the angle in radians and the roll needs it in degrees, so the two
            // steps must agree. For i = 2 the tooth sits straight up at (0, 0.45, 0) and is rolled
            // by 90 degrees, which keeps its side square to the hub.
            var angle = i * MathF.PI / 4f;
            Part(root, "Tooth", MeshPrimitives.Cube(), new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.45f,
                new Vector3(0.2f, 0.2f, 0.26f), Steel, i * 45f);
        }
        Part(root, "Bolt", MeshPrimitives.Cube(), new Vector3(0f, 0f, -0.12f), new Vector3(0.26f, 0.26f, 0.1f), Color.Gray);
    });

    public static GameObjectTemplate UnlimitedLife() => new(UNLIMITED_LIFE, root =>
    {
        Part(root, "LobeLeft", MeshPrimitives.Sphere(), new Vector3(-0.25f, 0.18f, 0f), new Vector3(0.56f, 0.56f, 0.4f), HeartRed);
        Part(root, "LobeRight", MeshPrimitives.Sphere(), new Vector3(0.25f, 0.18f, 0f), new Vector3(0.56f, 0.56f, 0.4f), HeartRed);
        // Rolled by 45 degrees so that one corner points down as the heart's tip, while the upper
        // corner disappears between the lobes.
        Part(root, "Point", MeshPrimitives.Cube(), new Vector3(0f, -0.12f, 0f), new Vector3(0.58f, 0.58f, 0.36f), HeartRed, 45f);
        Part(root, "Loop", MeshPrimitives.Sphere(), new Vector3(0f, 0.05f, -0.2f), new Vector3(0.5f, 0.2f, 0.06f), BrandPalette.CREAM);
    });

    /// <summary>
    /// Picks the name and colours for a tier and leaves the shape to the private overload, so the
    /// three chests differ in nothing else. Tiers outside 1 to 3 throw.
    /// </summary>
    public static GameObjectTemplate Chest(int tier) => tier switch
    {
        1 => Chest(CHEST_1, Wood, CoinRim),
        2 => Chest(CHEST_2, Silver, Steel),
        3 => Chest(CHEST_3, Violet, BrandPalette.GOLD),
        _ => throw new ArgumentOutOfRangeException(nameof(tier), tier, "Chests come in tiers 1 to 3."),
    };

    private static GameObjectTemplate Chest(string name, Color body, Color band) => new(name, root =>
    {
        Part(root, "Body", MeshPrimitives.Cube(), new Vector3(0f, -0.15f, 0f), new Vector3(1f, 0.6f, 0.7f), body);
        // The depths grow from body (0.7) to lid (0.72) to bands (0.74), so that the outer
        // surfaces never coincide and flicker against each other. Keep that order when resizing.
        Part(root, "Lid", MeshPrimitives.Cube(), new Vector3(0f, 0.25f, 0f), new Vector3(1.02f, 0.25f, 0.72f), body);
        Part(root, "BandLeft", MeshPrimitives.Cube(), new Vector3(-0.3f, 0f, 0f), new Vector3(0.1f, 0.92f, 0.74f), band);
        Part(root, "BandRight", MeshPrimitives.Cube(), new Vector3(0.3f, 0f, 0f), new Vector3(0.1f, 0.92f, 0.74f), band);
        Part(root, "Lock", MeshPrimitives.Cube(), new Vector3(0f, 0.05f, -0.37f), new Vector3(0.18f, 0.22f, 0.06f), band);
    });

    /// <summary>One lit part of a model: a primitive placed, scaled, rolled and coloured under its parent.</summary>
    internal static void Part(GameObject root, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, float rollDegrees = 0f)
    {
        var part = root.CreateChild(name);
        // Position, scale and roll are relative to the root, so the parts move and scale with it
        // as one model.
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalRotation = HostMath.Euler(0f, 0f, rollDegrees);
        part.AddComponent<MeshFilter>(filter => filter.SharedMesh = mesh);
        // Each part gets a material of its own, so its colour does not affect the other parts.
        part.AddComponent<MeshRenderer>(renderer => renderer.SharedMaterial = new Material(BuiltinShaders.Lit) { Color = color });
    }
}
