/*
 * Builds in code the templates for the explosion, combo and booster effects and hands them out by
 * key. All is the entry point: it makes one TileLooks, calls a builder for each effect and returns
 * the dictionary. Builders with moving parts make child objects first and add the behaviour
 * component last, because that component is wired to those children. Burst effects go through
 * BurstOf and then override what it set, so that order matters. The curves for flights, merges and
 * lightning width come from the design, while times, sizes and colours are fixed here.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// The explosions' pooled effects drawn by code, by the keys the board's effects mapping names them with: the
/// line-blast projectiles with their trails, the cube special's lightning strike, hit and charge, the combo merge with
/// every special's look, the specials flying in, and the bursts of blasts, landings and booster tools.
/// </summary>
public static class ExplosionEffectTemplates
{
    /// <summary>
    /// These are the keys of the dictionary All returns, compared ordinally, so spelling and case
    /// must match exactly. A key added here also needs its entry there, or a lookup finds nothing.
    /// </summary>
    public const string LINE_BLAST_PROJECTILE = "Effects/Switcher/LineBlastProjectile";
    public const string DIRECTIONAL_PROJECTILE = "Effects/Switcher/DirectionalProjectile";
    public const string VANTOR_PROJECTILE = "Effects/Switcher/VantorProjectile";
    public const string VANTOR_HIT_TARGET = "Effects/Switcher/VantorHitTarget";
    public const string VANTOR_DESTROYED = "Effects/Switcher/VantorDestroyed";
    public const string COMBO_MERGE = "Effects/Switcher/ComboMerge";
    public const string COMBO_MERGE_PFX = "Effects/Switcher/ComboMergePfx";
    public const string DOUBLE_BOMB = "Effects/Switcher/DoubleBomb";
    public const string BOMB_BLAST = "Effects/Switcher/BombBlast";
    public const string LINE_BLAST_FLASH = "Effects/Switcher/LineBlastFlash";
    public const string UFO_LANDING = "Effects/Switcher/UfoLanding";
    public const string UFO_CROSS = "Effects/Switcher/UfoCross";
    public const string BOOSTER_TOOL_HIT = "Effects/Switcher/BoosterToolHit";
    public const string BOOSTER_TOOL_LINE_VERTICAL = "Effects/Switcher/BoosterToolLineVertical";
    public const string BOOSTER_TOOL_LINE_HORIZONTAL = "Effects/Switcher/BoosterToolLineHorizontal";
    public const string BOOSTER_TOOL_SHUFFLE = "Effects/Switcher/BoosterToolShuffle";
    public const string BOOSTER_SPAWN_VERTICAL = "Effects/Switcher/BoosterSpawnVertical";
    public const string BOOSTER_SPAWN_HORIZONTAL = "Effects/Switcher/BoosterSpawnHorizontal";
    public const string BOOSTER_SPAWN_BOMB = "Effects/Switcher/BoosterSpawnBomb";
    public const string BOOSTER_SPAWN_UFO = "Effects/Switcher/BoosterSpawnUfo";
    public const string BOOSTER_SPAWN_VANTORS = "Effects/Switcher/BoosterSpawnVantors";

    /// <summary>
    /// These two are not keys of All: they are passed on as sound names to VantorsProjectileEffect
    /// and VantorsDestroyedView.
    /// </summary>
    public const string LIGHTNING_SOUND = "Audio_Switcher_VantorsZap";
    public const string VANTORS_DESPAWN_SOUND = "Audio_Switcher_VantorsDespawn";

    // Longer than the engine's shuffle warm-up (45 ticks, 0.75 s).
    private const float SHUFFLE_SECONDS = 1.2f;

    // In front of the board camera, between it and the board.
    private const float SHUFFLE_DEPTH = 6f;

    /// <summary>
    /// Spark tints the merge burst, the fly-in trails and the booster lines, and Electric the cube
    /// special's hit, lightning and charge, so changing one retints that whole group.
    /// </summary>
    private static readonly Color Spark = new(255, 230, 140, 255);
    private static readonly Color Electric = new(150, 235, 255, 255);

    /// <summary>
    /// Each call builds a fresh set of templates, so a caller should keep the result rather than
    /// ask again per effect. A null design throws before anything is built.
    /// </summary>
    public static IReadOnlyDictionary<string, GameObjectTemplate> All(ExplosionViewsDesignSo design)
    {
        ArgumentNullException.ThrowIfNull(design);
        // One TileLooks serves the merge and the five fly-ins, so they take their material from
        // the same instance.
        var looks = new TileLooks();
        // The entries are written by index, so a key used twice would not throw: the later
        // template would quietly replace the earlier one.
        return new Dictionary<string, GameObjectTemplate>(StringComparer.Ordinal)
        {
            [LINE_BLAST_PROJECTILE] = Projectile("LineBlastProjectile", ExplosionArt.Dart, new Color(255, 170, 60, 255)),
            [DIRECTIONAL_PROJECTILE] = Projectile("DirectionalProjectile", ExplosionArt.CyanDart, new Color(60, 200, 255, 255)),
            [VANTOR_PROJECTILE] = VantorProjectile(design),
            [VANTOR_HIT_TARGET] = Sparks("VantorHitTarget", Electric, 10, 0.35f, 2.8f, 0.12f),
            [VANTOR_DESTROYED] = VantorDestroyed(),
            [COMBO_MERGE] = ComboMerge(design, looks),
            [COMBO_MERGE_PFX] = Sparks("ComboMergePfx", Spark, 18, 0.45f, 3.2f, 0.14f),
            [DOUBLE_BOMB] = Blast("DoubleBomb", new Color(255, 140, 40, 255), 36, 0.8f, 6f, 2.2f),
            [BOMB_BLAST] = Blast("BombBlast", new Color(255, 170, 60, 255), 24, 0.55f, 5f, 1.6f),
            [LINE_BLAST_FLASH] = Blast("LineBlastFlash", new Color(255, 236, 170, 255), 10, 0.3f, 3f, 0.9f),
            [UFO_LANDING] = Blast("UfoLanding", new Color(140, 255, 170, 255), 18, 0.5f, 4f, 1.2f),
            [UFO_CROSS] = Blast("UfoCross", new Color(140, 255, 170, 255), 24, 0.5f, 5f, 1.4f),
            [BOOSTER_TOOL_HIT] = Blast("BoosterToolHit", new Color(255, 220, 120, 255), 20, 0.5f, 4.5f, 1.3f),
            [BOOSTER_TOOL_LINE_VERTICAL] = Streak("BoosterToolLineVertical", new Vector3(0.4f, 9f, 0.2f)),
            [BOOSTER_TOOL_LINE_HORIZONTAL] = Streak("BoosterToolLineHorizontal", new Vector3(9f, 0.4f, 0.2f)),
            [BOOSTER_TOOL_SHUFFLE] = ShuffleSweep(),
            [BOOSTER_SPAWN_VERTICAL] = SpawnIn("BoosterSpawnVertical", design, looks, TileLooks.Rocket, 90f),
            [BOOSTER_SPAWN_HORIZONTAL] = SpawnIn("BoosterSpawnHorizontal", design, looks, TileLooks.Rocket, 0f),
            [BOOSTER_SPAWN_BOMB] = SpawnIn("BoosterSpawnBomb", design, looks, TileLooks.Bomb, 0f),
            [BOOSTER_SPAWN_UFO] = SpawnIn("BoosterSpawnUfo", design, looks, TileLooks.Saucer, 0f),
            [BOOSTER_SPAWN_VANTORS] = SpawnIn("BoosterSpawnVantors", design, looks, TileLooks.CubeSpecial, 0f),
        };
    }

    /// <summary>The model of a special's look as the merges and flights show it.</summary>
    public static GameObjectTemplate Look(string name, Mesh mesh, Material material, float degreesZ) => new(name, root =>
    {
        // Rotation and offset go on this child and not on the root, so whoever instantiates the
        // look can place the root freely without undoing them.
        var model = root.CreateChild("Model");
        // The rocket mesh serves both directions: 0 degrees gives the horizontal rocket, and 90
        // turns the same mesh about z into the vertical one.
        model.Transform.LocalRotation = HostMath.Euler(0f, 0f, degreesZ);
        // A little in front of the tiles, so the sliding piece passes over them.
        model.Transform.LocalPosition = new Vector3(0f, 0f, -0.35f);
        model.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        model.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    });

    /// <summary>The look of each special by its tile look, as a combo merge shows it.</summary>
    public static GameObjectTemplate? LookOf(TileViewType type, Material material) => type switch
    {
        TileViewType.VerticalRocket => Look("VerticalRocket", TileLooks.Rocket, material, 90f),
        TileViewType.HorizontalRocket => Look("HorizontalRocket", TileLooks.Rocket, material, 0f),
        TileViewType.Bomb => Look("Bomb", TileLooks.Bomb, material, 0f),
        TileViewType.Ufo => Look("Ufo", TileLooks.Saucer, material, 0f),
        TileViewType.Vantors => Look("Vantors", TileLooks.CubeSpecial, material, 0f),
        _ => null,
    };

    /// <summary>
    /// Returns the renderer because the builders hand it on to ClearTrailOnDisable, which they add
    /// to the same object.
    /// </summary>
    public static TrailRenderer Trail(GameObject owner, Color color, float lifetime, float width) => owner.AddComponent<TrailRenderer>(t =>
    {
        t.Lifetime = lifetime;
        t.MinVertexDistance = 0.08f;
        t.WidthMultiplier = width;
        // The curve is a share of WidthMultiplier: with a width of 0.32 the trail is 0.32 wide at
        // one end, 0.16 halfway and 0 at the other.
        t.WidthCurve = KeyframeCurve.Linear(0f, 1f, 1f, 0f);
        // Both colour keys are the same, so the hue stays constant and only the alpha changes,
        // from 0.9 down to nothing.
        t.Colors = new ColorGradient(
            [new GradientColorKey(0f, color), new GradientColorKey(1f, color)],
            [new GradientAlphaKey(0f, 0.9f), new GradientAlphaKey(1f, 0f)]);
        t.SharedMaterial = ExplosionArt.Glow;
    });

    private static GameObjectTemplate Projectile(string name, Mesh dart, Color trailColor) => new(name, root =>
    {
        // The dart and the trail both hang on this child because it is the transform
        // LineBlastProjectileEffect receives as its Projectile; a part put on the root instead
        // would not follow it.
        var projectile = root.CreateChild("Projectile");
        var model = projectile.CreateChild("Dart");
        model.AddComponent<MeshFilter>(f => f.SharedMesh = dart);
        model.AddComponent<MeshRenderer>(r => r.SharedMaterial = ExplosionArt.Glow);
        var trail = Trail(projectile, trailColor, 0.25f, 0.32f);
        projectile.AddComponent<ClearTrailOnDisable>(c => c.TrailRenderer = trail);
        root.AddComponent<LineBlastProjectileEffect>(e => e.Projectile = projectile.Transform);
    });

    private static GameObjectTemplate VantorProjectile(ExplosionViewsDesignSo design) => new("VantorProjectile", root =>
    {
        var bolt = root.CreateChild("Lightning");
        bolt.Transform.LocalPosition = new Vector3(0f, 0f, -0.6f);
        // No mesh is assigned here, so the bolt has nothing to draw until one is put in at run
        // time.
        bolt.AddComponent<MeshFilter>();
        bolt.AddComponent<MeshRenderer>(r => r.SharedMaterial = ExplosionArt.Glow);
        var lightning = bolt.AddComponent<LightningEffect>(l =>
        {
            l.Turns = 6;
            l.Randomness = 0.45f;
            l.RandomnessPosition = 0.9f;
            l.MoveTowardTarget = 0.12f;
            // Reach and stay times add up to 0.12 + 0.3 = 0.42, which is under the 0.6 LifeTime
            // given to the projectile component below. Keep that order when retiming, so the
            // strike is not cut short.
            l.TimeToReachTarget = 0.12f;
            l.StayTime = 0.3f;
            l.Width = 0.07f;
            l.WidthMultiplierOverLength = design.Curve(ExplosionViewsDesignSo.LIGHTNING_WIDTH);
            // The colour runs from white to Electric at 40% and on to a deeper blue. The alpha
            // only drops from 1 to 0.9 over the first 60% and loses the rest in the last 40%.
            l.LifetimeColor = new ColorGradient(
                [new GradientColorKey(0f, Color.White), new GradientColorKey(0.4f, Electric), new GradientColorKey(1f, new Color(60, 120, 255, 255))],
                [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(0.6f, 0.9f), new GradientAlphaKey(1f, 0f)]);
            // Struck only when the projectile starts.
            l.Enabled = false;
        });
        root.AddComponent<VantorsProjectileEffect>(e =>
        {
            e.LightningEffect = lightning;
            e.LightningSound = LIGHTNING_SOUND;
            e.LifeTime = 0.6f;
        });
    });

    private static GameObjectTemplate VantorDestroyed() => new("VantorDestroyed", root =>
    {
        // The root's system is the charge's crackle; stopping it ends the effect once its sparks are gone.
        var crackle = root.AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 1f;
            p.Looping = true;
            // The system does not start by itself; VantorsDestroyedView receives it below. As it
            // also loops, it goes on emitting until it is stopped.
            p.PlayOnAwake = false;
            // At 26 sparks a second, each living at most 0.55 s, about 14 are alive at once (26 *
            // 0.55 = 14.3), under the MaxParticles of 32. Raising rate or lifetime until that
            // product passes 32 would make the cap thin out the crackle.
            p.RateOverTime = 26f;
            p.StartLifetime = new ParticleRange(0.3f, 0.55f);
            p.StartSpeed = new ParticleRange(1.5f, 3f);
            p.StartSize = new ParticleRange(0.06f, 0.14f);
            p.StartColor = ParticleColor.Of(Electric);
            p.Shape = ParticleShape.Sphere;
            p.Radius = 0.45f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.MaxParticles = 32;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = ParticleBursts.Fade();
            p.SharedMaterial = ExplosionArt.Sparks;
        });
        var cube = root.CreateChild("Vantors");
        cube.Transform.LocalPosition = new Vector3(0f, 0f, -0.4f);
        cube.Transform.LocalScale = Vector3.One * 1.2f;
        cube.AddComponent<MeshFilter>(f => f.SharedMesh = TileLooks.CubeSpecial);
        cube.AddComponent<MeshRenderer>(r => r.SharedMaterial = ExplosionArt.ChargingCubeMaterial);
        // As a child of the cube the halo is hidden along with it and inherits its scale: it ends
        // up at 1.2 * 1.6 = 1.92, and its z offset becomes -0.3 * 1.2 = -0.36 from the cube.
        var halo = cube.CreateChild("Halo");
        halo.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        halo.Transform.LocalScale = Vector3.One * 1.6f;
        halo.AddComponent<MeshFilter>(f => f.SharedMesh = ExplosionArt.Flash);
        halo.AddComponent<MeshRenderer>(r => r.SharedMaterial = ExplosionArt.Glow);
        var burst = root.CreateChild("Despawn");
        burst.AddComponent<ParticleSystem>(p =>
        {
            BurstOf(p, 0.5f, 22);
            // Set after BurstOf, so that this value holds whatever the shared setup leaves there.
            p.PlayOnAwake = true;
            p.StartLifetime = new ParticleRange(0.3f, 0.5f);
            p.StartSpeed = new ParticleRange(3f, 6f);
            p.StartSize = new ParticleRange(0.1f, 0.22f);
            p.StartColor = ParticleColor.Between(Electric, Color.White);
            p.Radius = 0.3f;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        });
        // With PlayOnAwake on, the inactive object is what holds the burst back: activating it
        // sets the sparks off.
        burst.SetActive(false);
        root.AddComponent<VantorsDestroyedView>(v =>
        {
            v.Vantors = cube;
            v.ShockWaveFx = crackle;
            v.SpecialVantorsPfx = burst;
            v.DespawnedSound = VANTORS_DESPAWN_SOUND;
        });
    });

    private static GameObjectTemplate ComboMerge(ExplosionViewsDesignSo design, TileLooks looks) => new("ComboMerge", root =>
    {
        // ComboMergeEffect hides all children of Source and Dest and then shows the one look
        // picked for each side, so anything else parented here would be hidden too.
        var source = root.CreateChild("Source");
        var dest = root.CreateChild("Dest");
        var mappings = new List<ComboMergeElementMapping>();
        foreach (var type in design.ComboMergeLooks)
        {
            // A type for which LookOf has no look gives null and is skipped. A merge of a type
            // that gets no mapping still runs its full time, but shows nothing on that side.
            if (LookOf(type, looks.TileMaterial) is { } look)
            {
                mappings.Add(new ComboMergeElementMapping { ViewType = type, Obj = look });
            }
        }
        root.AddComponent<ComboMergeEffect>(e =>
        {
            // ComboMergeEffect.Awake makes its copies from the map under these two transforms, so
            // all three must be set before it runs. Later changes to the map are not picked up.
            e.SourceTransform = source.Transform;
            e.DestTransform = dest.Transform;
            e.SourceElementsMap = mappings;
            e.MovementCurve = design.Curve(ExplosionViewsDesignSo.COMBO_MERGE_MOVEMENT);
        });
    });

    private static GameObjectTemplate SpawnIn(string name, ExplosionViewsDesignSo design, TileLooks looks, Mesh mesh, float degreesZ) => new(name, root =>
    {
        // AnimRoot is the transform the fly-in effect is given, so mesh and trail both hang under
        // it. The mesh has a child of its own, which keeps its rotation apart and lets it be
        // hidden without taking the trail along.
        var anim = root.CreateChild("AnimRoot");
        var model = anim.CreateChild("Model");
        model.Transform.LocalRotation = HostMath.Euler(0f, 0f, degreesZ);
        model.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        model.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
        var trail = Trail(anim, Spark, 0.35f, 0.4f);
        anim.AddComponent<ClearTrailOnDisable>(c => c.TrailRenderer = trail);
        root.AddComponent<BoosterSpawnInEffect>(e =>
        {
            e.AnimRoot = anim.Transform;
            e.MovementCurve = design.Curve(ExplosionViewsDesignSo.SPAWN_IN_MOVEMENT);
            e.MovementCurveOffset = design.Curve(ExplosionViewsDesignSo.SPAWN_IN_OFFSET);
            e.MovementHeightCurve = design.Curve(ExplosionViewsDesignSo.SPAWN_IN_HEIGHT);
            e.ScaleCurve = design.Curve(ExplosionViewsDesignSo.SPAWN_IN_SCALE);
            e.OffscreenMinDistance = 0.5f;
            e.OffscreenMaxDistance = 1.5f;
            // This is longer than the trail's lifetime of 0.35, so the last stretch can fade after
            // the model is hidden. If that lifetime grows, this must grow with it.
            e.ExtraTimeForTrailToDisappear = 0.4f;
            e.HideWhenReachedEnd.Add(model);
            e.SpawnDepthOffset = -1f;
        });
    });

    /// <summary>A ring of light that spreads and fades, with sparks flying off: the blasts and the landings.</summary>
    // The shuffle tool's swirl over the board through its warm-up; its sparks outlive the warm-up, so that the pool takes
    // it back only after it has set off the hit's burst at the moment the tiles change places.
    private static GameObjectTemplate ShuffleSweep() => new("BoosterToolShuffle", root =>
    {
        root.AddComponent<VantorsMatch.Switcher.Views.Effects.BoosterToolShuffleEffect>(effect =>
        {
            effect.EffectToPlayOnShuffle = VantorsMatch.Ui.Common.Effects.EffectType.BoosterToolSingle;
            // The depth is positive because the camera looks at the board from the -z side, so +z
            // leads away from it towards the tiles.
            effect.EffectOffsetFromCameraPosition = new Vector3(0f, 0f, SHUFFLE_DEPTH);
        });
        root.AddComponent<ParticleSystem>(p =>
        {
            BurstOf(p, SHUFFLE_SECONDS, 28);
            // Even the shortest-lived spark lasts 1.2 * 0.8 = 0.96 s, past the 0.75 s warm-up. A
            // factor below 0.625 would let some die before the warm-up ends.
            p.StartLifetime = new ParticleRange(SHUFFLE_SECONDS * 0.8f, SHUFFLE_SECONDS);
            p.StartSpeed = new ParticleRange(1.5f, 3.5f);
            p.StartSize = new ParticleRange(0.12f, 0.3f);
            p.StartColor = ParticleColor.Between(new Color(150, 235, 255, 255), Color.White);
            p.Radius = 2.5f;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0.2f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        });
    });

    /// <summary>
    /// Two systems make the effect: the root throws the sparks, and a child shows one still
    /// particle that swells and fades as the flash. The lifetime and speed passed in are upper
    /// bounds; each spark draws its own between 60% and 100% of the lifetime and 50% and 100% of
    /// the speed.
    /// </summary>
    private static GameObjectTemplate Blast(string name, Color color, int sparks, float lifetime, float speed, float size) => new(name, root =>
    {
        root.AddComponent<ParticleSystem>(p =>
        {
            BurstOf(p, lifetime, sparks);
            p.StartLifetime = new ParticleRange(lifetime * 0.6f, lifetime);
            p.StartSpeed = new ParticleRange(speed * 0.5f, speed);
            p.StartSize = new ParticleRange(0.1f, 0.24f);
            p.StartColor = ParticleColor.Between(color, Color.White);
            p.Radius = 0.3f;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0.1f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        });
        var flash = root.CreateChild("Flash");
        flash.AddComponent<ParticleSystem>(p =>
        {
            // The flash is a single particle that is gone when the shortest-lived sparks are. For
            // BombBlast, with lifetime 0.55 and size 1.6, it lasts 0.33 s and grows from 1.6 * 0.4
            // = 0.64 to 1.6 * 1.3 = 2.08.
            BurstOf(p, lifetime * 0.6f, 1);
            p.StartLifetime = lifetime * 0.6f;
            p.StartSpeed = 0f;
            p.StartSize = size;
            p.StartColor = ParticleColor.Of(new Color((int)color.R, color.G, color.B, 200));
            // Replaces the sphere that BurstOf set, so the flash sits exactly at the centre; it
            // has to come after that call.
            p.Shape = ParticleShape.Point;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 0.4f, 1f, 1.3f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        });
    });

    /// <summary>
    /// The plain burst without a flash, its arguments again being upper bounds. ComboMergePfx, with
    /// 0.45, 3.2 and 0.14, gets lifetimes of 0.27 to 0.45 s, speeds of 1.28 to 3.2 and sizes of
    /// 0.07 to 0.14.
    /// </summary>
    private static GameObjectTemplate Sparks(string name, Color color, int count, float lifetime, float speed, float size) => new(name, root =>
        root.AddComponent<ParticleSystem>(p =>
        {
            BurstOf(p, lifetime, count);
            p.StartLifetime = new ParticleRange(lifetime * 0.6f, lifetime);
            p.StartSpeed = new ParticleRange(speed * 0.4f, speed);
            p.StartSize = new ParticleRange(size * 0.5f, size);
            p.StartColor = ParticleColor.Of(color);
            p.Radius = 0.25f;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        }));

    /// <summary>Sparks along a whole row or column: a booster tool's line.</summary>
    private static GameObjectTemplate Streak(string name, Vector3 box) => new(name, root =>
        root.AddComponent<ParticleSystem>(p =>
        {
            BurstOf(p, 0.6f, 40);
            p.StartLifetime = new ParticleRange(0.3f, 0.6f);
            // The sparks are slow so that the line keeps its shape: the fastest and longest-lived
            // drifts about 1 * 0.6 = 0.6 units, against a box 9 units long.
            p.StartSpeed = new ParticleRange(0.2f, 1f);
            p.StartSize = new ParticleRange(0.12f, 0.26f);
            p.StartColor = ParticleColor.Between(Spark, Color.White);
            // The box must be chosen after BurstOf, which would otherwise turn the shape back into
            // a sphere.
            p.Shape = ParticleShape.Box;
            p.BoxSize = box;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        }));

    /// <summary>
    /// The setup shared by the burst systems. It fixes the shape to a sphere and the material to
    /// the sparks, so a caller wanting another shape assigns it afterwards, and callers set
    /// lifetime, speed, size and colour themselves.
    /// </summary>
    private static void BurstOf(ParticleSystem system, float duration, int count)
    {
        ParticleBursts.Burst(system, duration, count);
        system.Shape = ParticleShape.Sphere;
        system.SharedMaterial = ExplosionArt.Sparks;
    }
}
