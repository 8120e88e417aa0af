/*
 * Builds the table of templates from which the elements' effects are made. All calls one private
 * builder per kind of motion and files each result under its key. Most builders return a template
 * that wraps a callback, which fills the root with children first and components after, because
 * the effect component that drives the motion is handed the renderers, transforms and players made
 * before it. The class keeps no state of its own; what the templates have in common is the tile
 * material and meshes that their callbacks capture.
 */
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The board elements' effects drawn by code, by the keys the board's effects mapping names them with: chips in a
/// blocker's colour, a tile flying to its collector or goal slot, a generator's bolt and cartridge, the Element11
/// piece falling away and the Element17 board piece shaking and falling.
/// </summary>
public static class ElementEffectTemplates
{
    /// <summary>
    /// The keys are compared ordinally, so a lookup must match in case as well as spelling. The
    /// last segment of each path is also the name given to its template, so the two should be
    /// changed together.
    /// </summary>
    public const string CHIPS = "Effects/Switcher/ElementChips";
    public const string FLY_MATCHABLE = "Effects/Switcher/FlyMatchable";
    public const string BOLT_FLY = "Effects/Switcher/Element6Bolt";
    public const string CARTRIDGE_FLY = "Effects/Switcher/Element20Cartridge";
    public const string PIECE_FALL = "Effects/Switcher/Element11PieceFall";
    public const string ELEMENT17_DESTROY = "Effects/Switcher/Element17Destroy";
    /// <summary>
    /// Flies matchable mesh 3, the same index that white has among the colour names in
    /// ElementPictureBook, so a new colour order must be carried over here too.
    /// </summary>
    public const string WHITE_MATCHABLE_FLYING = "Effects/Switcher/WhiteMatchableFlying";
    /// <summary>
    /// Uses the same body mesh as ELEMENT3_FLY_TO_HUD, but at scale 0.8 rather than 0.35, and
    /// wrapped by Element24Flight so that it tumbles on the way.
    /// </summary>
    public const string ELEMENT3_FLYING = "Effects/Switcher/Element3Flying";
    public const string ELEMENT3_FLY_TO_HUD = "Effects/Switcher/Element3FlyToHud";
    public const string ELEMENT2_SLIDE_OUT = "Effects/Switcher/Element2SlideOut";
    public const string ELEMENT19_SLIDE_IN = "Effects/Switcher/Element19SlideIn";

    /// <summary>Seconds of flight per unit of distance on the board.</summary>
    public const float BOARD_DISTANCE_SPEED_MULT = 0.07f;

    /// <summary>
    /// Each call makes a new dictionary and new templates, so a caller that wants to share them
    /// must hold on to the result. The indexer form of the initialiser lets a repeated key replace
    /// the earlier entry without an error, so every constant needs a path of its own.
    /// </summary>
    public static IReadOnlyDictionary<string, GameObjectTemplate> All(TileLooks looks)
    {
        // The builders touch looks only inside their callbacks, so without this check a null would
        // pass here and fail later, when some template is built.
        ArgumentNullException.ThrowIfNull(looks);
        return new Dictionary<string, GameObjectTemplate>(StringComparer.Ordinal)
        {
            [CHIPS] = Chips(),
            [FLY_MATCHABLE] = FlyMatchable(looks),
            [BOLT_FLY] = Flyer("Element6Bolt", looks, ElementArt.Solid("Element6BoltMesh", BoardMeshes.Polygon(3, 0.16f, 90f), 0.08f, new Color(170, 240, 60, 255))),
            [CARTRIDGE_FLY] = Flyer("Element20Cartridge", looks, ElementArt.Solid("Element20CartridgeMesh", BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.15f, 45f), 0.03f, 2), 0.1f, new Color(240, 190, 40, 255))),
            [PIECE_FALL] = PieceFall(looks),
            [ELEMENT17_DESTROY] = Element17Destroy(looks),
            [WHITE_MATCHABLE_FLYING] = SpawnFlight("WhiteMatchableFlying", looks, TileLooks.MatchableMeshes[3], 0.9f),
            [ELEMENT3_FLYING] = Element24Flight(SpawnFlight("Element3Flying", looks, ElementArt.Body(ElementTemplates.LookOf("Element3")), 0.8f)),
            // A collected Element3 on its way to its goal, from the UI camera's view, a third of the board's distance away.
            [ELEMENT3_FLY_TO_HUD] = Flyer("Element3FlyToHud", looks, ElementArt.Body(ElementTemplates.LookOf("Element3")), 0.35f),
            [ELEMENT2_SLIDE_OUT] = SpawnSlide("Element2SlideOut", looks, ElementArt.Solid("Element2SlideFloor", BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.66f, 45f), 0.06f, 2), 0.06f, ElementTemplates.LookOf("Element2").Body)),
            [ELEMENT19_SLIDE_IN] = SpawnSlide("Element19SlideIn", looks, ElementArt.Body(ElementTemplates.LookOf("Element19"))),
        };
    }

    // Chips take the start colour the spawner's caller leaves; the shards are white-tinted by the element's own burst.
    private static GameObjectTemplate Chips() => new("ElementChips", root =>
        root.AddComponent<ParticleSystem>(p =>
        {
            // Comes before the assignments below so that their values are the ones that stay,
            // whatever the burst helper sets on the system.
            ParticleBursts.Burst(p, 0.5f, 10);
            p.StartLifetime = new ParticleRange(0.3f, 0.5f);
            p.StartSpeed = new ParticleRange(1.6f, 3.4f);
            p.StartSize = new ParticleRange(0.08f, 0.16f);
            p.StartColor = ParticleColor.Of(new Color(235, 235, 245, 255));
            p.GravityModifier = 0.6f;
            p.Shape = ParticleShape.Sphere;
            p.Radius = 0.3f;
            // Runs from 1 down to 0.2 over the particle's life, so a chip that starts at 0.16 ends
            // at about 0.032.
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0.2f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        }));

    /// <summary>
    /// One template serves every colour: it starts with mesh 0, and MatchableFlyToHud receives the
    /// mesh filter together with the list of meshes to pick from.
    /// </summary>
    private static GameObjectTemplate FlyMatchable(TileLooks looks) => new("FlyMatchable", root =>
    {
        var model = root.CreateChild("Model");
        var mesh = model.AddComponent<MeshFilter>(f => f.SharedMesh = TileLooks.MatchableMeshes[0]);
        var renderer = model.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
        model.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        var visuals = new List<MatchableVisuals>();
        // The position in the list is the colour's index, so the order must stay that of
        // MatchableMeshes, which needs at least COLORS entries or the build throws.
        for (var color = 0; color < TileLooks.COLORS; color++)
        {
            visuals.Add(new MatchableVisuals { Mesh = TileLooks.MatchableMeshes[color] });
        }
        var pop = root.AddComponent<ScaleAndRotationAnimation>(a =>
        {
            // Zero at both ends, so the pop leaves no lasting change; the peak of 8 at half way
            // comes to 0.24 with the multiplier of 0.03.
            a.ScaleCurve = new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 8f), new Keyframe(1f, 0f));
            a.ScaleMultiplier = 0.03f;
        });
        root.AddComponent<MatchableFlyToHud>(f =>
        {
            f.ModelRenderer = renderer;
            f.Mesh = mesh;
            f.MatchableVisuals = visuals;
            f.ScaleAndRotationAnimation = pop;
            // At 0.07 seconds per unit, a flight over 5 units takes 0.35 seconds, so far targets
            // take longer instead of being reached faster.
            f.DistanceSpeedMult = BOARD_DISTANCE_SPEED_MULT;
            f.RandomDirStrengthMinMax = new Vector2(0.3f, 0.9f);
            f.ExtraLifetime = 0.05f;
            // The slope is 0.6 at the start and 1.8 at the end, so the tile sets off slowly and
            // arrives fast: at half time it has covered about 0.35 of the way.
            f.MovementCurve = new KeyframeCurve(new Keyframe(0f, 0f, 0f, 0.6f), new Keyframe(1f, 1f, 1.8f, 0f));
        });
    });

    /// <summary>
    /// The mesh is made once by the caller and shared by all builds of the template. The scale goes
    /// on the child, which leaves the root's own scale alone. No movement curve is set, so FlyToHud
    /// keeps its own, unlike in FlyMatchable.
    /// </summary>
    private static GameObjectTemplate Flyer(string name, TileLooks looks, Mesh mesh, float scale = 1f) => new(name, root =>
    {
        var model = root.CreateChild("Model");
        model.Transform.LocalScale = new Vector3(scale, scale, scale);
        model.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        var renderer = model.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
        root.AddComponent<FlyToHud>(f =>
        {
            f.ModelRenderer = renderer;
            f.DistanceSpeedMult = BOARD_DISTANCE_SPEED_MULT;
            f.RandomDirStrengthMinMax = new Vector2(0.4f, 1.2f);
            f.ExtraLifetime = 0.05f;
        });
    });

    // A generator's spawn: the new piece rises from its sources in an arc and lands in its cell.
    private static GameObjectTemplate SpawnFlight(string name, TileLooks looks, Mesh mesh, float scale) => new(name, root =>
    {
        // The name is part of a contract: the clips in Element24Flight find this child by the path
        // "Model", and would move nothing if it were renamed here alone.
        var model = root.CreateChild("Model");
        model.Transform.LocalScale = new Vector3(scale, scale, scale);
        model.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        model.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
        root.AddComponent<FlyingElementEffect>(f =>
        {
            f.MovementCurve = new KeyframeCurve(new Keyframe(0f, 0f, 0f, 0.5f), new Keyframe(1f, 1f, 1.6f, 0f));
            // This curve and the height curve below are zero at times 0 and 1, so the arc bends
            // only the middle of the path and the piece still starts at its source and ends
            // exactly in its cell.
            f.MovementCurveOffset = new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.6f), new Keyframe(1f, 0f));
            f.MovementHeightCurve = new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.35f), new Keyframe(1f, 0f));
            f.ExtraTimeForTrailToDisappear = 0.1f;
            // The model disappears on arrival, while the effect itself lasts the extra 0.1 seconds
            // set above.
            f.HideWhenReachedEnd.Add(model);
        });
    });

    // The piece an Element24 throws out tumbles on its way, each flight in the next of three ways: a roll over the
    // top, a cartwheel, a spin with a wobble.
    private static GameObjectTemplate Element24Flight(GameObjectTemplate flight) => new(flight.Name, root =>
    {
        // Runs the wrapped template's callback on this same root first, so the "Model" child
        // exists for the clips, and flight and tumble live on one object.
        flight.Build(root);
        // Length of one loop. Each clip ends in the pose it began with, either a full 360 degree
        // turn or a return to 0, so the repeat shows no jump.
        const float seconds = 0.8f;
        var roll = new AnimationClip("Element24FlyRoll") { WrapMode = WrapMode.Loop }
            .SetCurve("Model", AnimatedProperty.RotationX, KeyframeCurve.Linear(0f, 0f, seconds, 360f));
        var cartwheel = new AnimationClip("Element24FlyCartwheel") { WrapMode = WrapMode.Loop }
            .SetCurve("Model", AnimatedProperty.RotationZ, KeyframeCurve.Linear(0f, 0f, seconds, -360f));
        // The wobble reaches 18 degrees at 0.2 seconds and -18 at 0.6, and is level again at 0.8,
        // when the full turn about y closes.
        var spin = new AnimationClip("Element24FlySpin") { WrapMode = WrapMode.Loop }
            .SetCurve("Model", AnimatedProperty.RotationY, KeyframeCurve.Linear(0f, 0f, seconds, 360f))
            .SetCurve("Model", AnimatedProperty.RotationZ, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(seconds * 0.25f, 18f), new Keyframe(seconds * 0.75f, -18f), new Keyframe(seconds, 0f)));
        var player = root.AddComponent<AnimationPlayer>(p =>
        {
            // Nothing may start by itself, since the choice among the three clips belongs to
            // Element24FlyEffect, which is given this player below.
            p.PlayAutomatically = false;
            p.AddClip(roll);
            p.AddClip(cartwheel);
            p.AddClip(spin);
        });
        root.AddComponent<Element24FlyEffect>(e => e.AnimationComponent = player);
    });

    // A generator's spawn that slides and grows out of its sources into its cell.
    private static GameObjectTemplate SpawnSlide(string name, TileLooks looks, Mesh mesh) => new(name, root =>
        root.AddComponent<TileTransformAnimation>(t =>
        {
            t.TileTransformData = new TileTransformData { AnimationDuration = 0.3f, AnimationLingerDuration = 0.1f };
            // The root carries no mesh; what is seen moving is made from this second template,
            // named after the first, such as "Element2SlideOutTile".
            t.TileToMovePrefab = new GameObjectTemplate(name + "Tile", tile =>
            {
                tile.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
                tile.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
            });
        }));

    private static GameObjectTemplate PieceFall(TileLooks looks) => new("Element11PieceFall", root =>
    {
        var fall = root.CreateChild("Fall");
        fall.AddComponent<MeshFilter>(f => f.SharedMesh = ElementArt.Solid("Element11FallPiece", BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.16f, 45f), 0.04f, 2), 0.16f, new Color(220, 220, 230, 255)));
        fall.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
        root.AddComponent<Element11PieceFallEffect>(e =>
        {
            e.FallRoot = fall.Transform;
            // Each component must stay at or below its partner in MaxVelocity. Both y values are
            // positive, so the piece hops up before it drops, while x spans zero and lets it go to
            // either side.
            e.MinVelocity = new Vector3(-1.2f, 1.5f, -0.5f);
            e.MaxVelocity = new Vector3(1.2f, 3f, -0.2f);
            e.MinRotationSpeed = new Vector3(-180f, -180f, -360f);
            e.MaxRotationSpeed = new Vector3(180f, 180f, 360f);
        });
        // Sits on the root, not on the falling child, so the whole effect goes back to its pool
        // after 1 second.
        root.AddComponent<PooledObjectReleaserTimed>(r => r.Lifetime = 1f);
    });

    private static GameObjectTemplate Element17Destroy(TileLooks looks) => new("Element17Destroy", root =>
    {
        var shake = root.CreateChild("Shake");
        // Neither mesh filter gets a mesh here; both are handed to Element17DestroyFx below, since
        // the look depends on the board piece being destroyed.
        var shakeMesh = shake.AddComponent<MeshFilter>();
        shake.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
        var falling = root.CreateChild("Falling");
        var fallingMesh = falling.AddComponent<MeshFilter>();
        falling.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
        var rotation = falling.AddComponent<QuorvaleRandomRotationOverTime>();
        // Placed on the falling object itself, not on the root as in PieceFall, so it goes with
        // the object that Element17DestroyFx holds as FallingGo.
        falling.AddComponent<Element11PieceFallEffect>(e =>
        {
            e.FallRoot = falling.Transform;
            e.MinVelocity = new Vector3(-0.4f, 0.5f, -0.3f);
            e.MaxVelocity = new Vector3(0.4f, 1.2f, -0.1f);
            e.MinRotationSpeed = new Vector3(-90f, -90f, -120f);
            e.MaxRotationSpeed = new Vector3(90f, 90f, 120f);
        });
        var shaker = root.AddComponent<RandomPositionShaker>(s =>
        {
            s.Target = shake.Transform;
            // The z range is zero, so the shake stays in the board's plane, at most 0.05 to each
            // side on x and y.
            s.PositionalNoiseMin = new Vector3(-0.05f, -0.05f, 0f);
            s.PositionalNoiseMax = new Vector3(0.05f, 0.05f, 0f);
            s.Frequency = 0.03f;
        });
        root.AddComponent<Element17DestroyFx>(fx =>
        {
            fx.ShakeTime = 0.35f;
            fx.ShakeGo = shake;
            fx.FallingGo = falling;
            fx.ShakeMeshFilter = shakeMesh;
            fx.FallingMeshFilter = fallingMesh;
            fx.QuorvaleRotationOverTime = rotation;
            fx.RandomPositionShaker = shaker;
        });
        // Must outlast the shake and the fall together: after 0.35 seconds of shaking, 1.05 remain
        // for the fall, and a longer ShakeTime would eat into that.
        root.AddComponent<PooledObjectReleaserTimed>(r => r.Lifetime = 1.4f);
    });
}
