using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// The board's effect templates drawn by code, by the keys the board's effects mapping names them with: the matched
/// tile's burst in its colour (its shape flashing, its outline spreading, shards flying off), the electrified sparks and the specials' spawn puff. Each is a particle effect whose pool
/// takes it back when its last particle is gone.
/// </summary>
public static class BoardEffectTemplates
{
    public const string MATCHABLE_DESTROY = "Effects/Switcher/MatchableDestroy";
    public const string MATCHABLE_ELECTRIFIED = "Effects/Switcher/MatchableElectrified";
    public const string SPECIAL_SPAWN = "Effects/Switcher/SpecialSpawn";
    public const string BURST_CLIP = "Burst";

    /// <summary>Seconds of the burst's shape; the shards outlive it, so the effect ends with them.</summary>
    public const float BURST_SECONDS = 0.32f;

    public static IReadOnlyDictionary<string, GameObjectTemplate> All(TileLooks looks)
    {
        ArgumentNullException.ThrowIfNull(looks);
        return new Dictionary<string, GameObjectTemplate>(StringComparer.Ordinal)
        {
            [MATCHABLE_DESTROY] = MatchableDestroy(looks),
            [MATCHABLE_ELECTRIFIED] = Sparks("MatchableElectrified", new Color(170, 235, 255, 255), 8, 0.35f),
            [SPECIAL_SPAWN] = Sparks("SpecialSpawn", new Color(255, 236, 150, 255), 14, 0.45f),
        };
    }

    private static GameObjectTemplate MatchableDestroy(TileLooks looks) => new("MatchableDestroy", root =>
    {
        var colors = new Color[TileLooks.COLORS];
        for (var color = 0; color < colors.Length; color++)
        {
            colors[color] = BoardPalette.Matchable(color).Color;
        }
        // The shards: the effect's root system, which lives longest, so its end is the effect's end.
        var shards = root.AddComponent<ParticleSystem>(p =>
        {
            ParticleBursts.Burst(p, 0.6f, 9);
            p.StartLifetime = new ParticleRange(0.3f, 0.5f);
            p.StartSpeed = new ParticleRange(2.2f, 4.2f);
            p.StartSize = new ParticleRange(0.1f, 0.2f);
            p.GravityModifier = 0.5f;
            p.Shape = ParticleShape.Sphere;
            p.Radius = 0.25f;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0.2f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        });
        // The flash and the outline are plain shapes rather than systems of their own: a software renderer pays for
        // every system drawn, and a cascade keeps dozens of bursts alive.
        var filled = root.CreateChild("Filled");
        var faded = root.CreateChild("Faded");
        var filledShape = Shape(filled, "FilledShape", TileLooks.MatchableFlashes[0], looks.FlashMaterial);
        var fadedShape = Shape(faded, "FadedShape", TileLooks.MatchableRings[0], looks.FlashMaterial);
        var player = root.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        player.AddClip(new AnimationClip(BURST_CLIP)
            .SetCurve("Filled/FilledShape", AnimatedProperty.ScaleX, KeyframeCurve.Linear(0f, 1f, BURST_SECONDS * 0.6f, 1.35f))
            .SetCurve("Filled/FilledShape", AnimatedProperty.ScaleY, KeyframeCurve.Linear(0f, 1f, BURST_SECONDS * 0.6f, 1.35f))
            .SetCurve("Filled/FilledShape", AnimatedProperty.Active, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(BURST_SECONDS * 0.6f, 1f), new Keyframe(BURST_SECONDS * 0.61f, 0f)))
            .SetCurve("Faded/FadedShape", AnimatedProperty.ScaleX, KeyframeCurve.Linear(0f, 1f, BURST_SECONDS, 1.9f))
            .SetCurve("Faded/FadedShape", AnimatedProperty.ScaleY, KeyframeCurve.Linear(0f, 1f, BURST_SECONDS, 1.9f))
            .SetCurve("Faded/FadedShape", AnimatedProperty.Active, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(BURST_SECONDS, 1f), new Keyframe(BURST_SECONDS + 0.01f, 0f))));
        root.AddComponent<MatchableDestroyEffect>(e =>
        {
            e.Particles = shards;
            e.FilledRenderer = filledShape;
            e.FadedRenderer = fadedShape;
            e.FilledMeshes = TileLooks.MatchableFlashes;
            e.FadedMeshes = TileLooks.MatchableRings;
            e.Colors = colors;
            e.Burst = player;
        });
    });

    private static GameObjectTemplate Sparks(string name, Color color, int count, float lifetime) => new(name, root =>
        root.AddComponent<ParticleSystem>(p =>
        {
            ParticleBursts.Burst(p, lifetime, count);
            p.StartLifetime = new ParticleRange(lifetime * 0.6f, lifetime);
            p.StartSpeed = new ParticleRange(1.2f, 2.6f);
            p.StartSize = new ParticleRange(0.08f, 0.16f);
            p.StartColor = ParticleColor.Of(color);
            p.Shape = ParticleShape.Sphere;
            p.Radius = 0.3f;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        }));

    private static MeshFilter Shape(GameObject parent, string name, Mesh mesh, Material material)
    {
        var shape = parent.CreateChild(name);
        // Just in front of the tile's place, toward the camera.
        shape.Transform.LocalPosition = new Vector3(0f, 0f, -0.25f);
        var filter = shape.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        shape.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        return filter;
    }
}
