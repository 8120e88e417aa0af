/*
 * Builds the object trees and component settings for the pooled explosion views. Mappings walks
 * the design's rows and calls Template for each, which picks a builder by view type: Plain for a
 * single component on the root, BombBomb for the grown bomb, Flyer for the saucer with or without
 * a partner, and Booster for the tools. Curves and shakes come from the design, while meshes and
 * materials come from the tile looks, the board materials and the explosion art.
 */
using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// The explosion views' templates drawn by code over the design: one per view type, each carrying the view class its
/// type asks for, with its curves, shakes, sounds and the board materials its shockwave bends.
/// </summary>
public static class ExplosionViewTemplates
{
    public const string BOMB_BOMB_SOUND = "Audio_Switcher_BombBomb";
    public const string VANTORS_CHARGE_SOUND = "Audio_Switcher_VantorsCharge";
    public const string COMBO_BLAST_SOUND = "Audio_Switcher_ComboBlast";
    public const string DOUBLE_VANTORS_TRIGGER_SOUND = "Audio_Switcher_DoubleVantorsTrigger";
    public const string DOUBLE_VANTORS_EXPLODE_SOUND = "Audio_Switcher_DoubleVantorsExplode";
    public const string UFO_LAUNCH_SOUND = "Audio_Switcher_UfoLaunch";
    public const string UFO_LAND_SOUND = "Audio_Switcher_UfoLand";
    public const string BOOSTER_START_SOUND = "Audio_Switcher_BoosterStart";
    public const string BOOSTER_HIT_SOUND = "Audio_Switcher_BoosterHit";

    private static readonly Color Charge = new(255, 230, 140, 255);

    public static List<ExplosionViewMapping> Mappings(ExplosionViewsDesignSo design, BoardMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(design);
        ArgumentNullException.ThrowIfNull(materials);
        // One TileLooks instance serves the whole list, so the saucers and their partners take
        // their tile material from the same source.
        var looks = new TileLooks();
        var mappings = new List<ExplosionViewMapping>();
        // The result keeps the order of the design's rows, which is also the order in which
        // ExplosionViewPools creates and prewarms its pools. A type listed twice yields two
        // mappings here, and the pools then keep the later one.
        foreach (var row in design.ExplosionViews)
        {
            mappings.Add(new ExplosionViewMapping { Type = row.Type, PoolSize = row.PoolSize, View = Template(row.Type, design, materials, looks) });
        }
        return mappings;
    }

    public static GameObjectTemplate Template(ExplosionViewType type, ExplosionViewsDesignSo design, BoardMaterials materials, TileLooks looks)
    {
        ArgumentNullException.ThrowIfNull(design);
        ArgumentNullException.ThrowIfNull(materials);
        ArgumentNullException.ThrowIfNull(looks);
        // The chosen component must match the class that ExplosionViews asks for with the same
        // type, or no view can be created from the pool. UfoLaunchBlast has no arm of its own and
        // takes the last one, which gives it a bare view named after the type.
        return type switch
        {
            ExplosionViewType.Bomb => Plain<ExplosionBomb>("ExplosionBomb", v => v.Shake = design.Shake(ExplosionViewsDesignSo.SHAKE_BOMB)),
            ExplosionViewType.BombBombCombo => BombBomb(design, materials, looks),
            ExplosionViewType.DoubleVantorsCombo => Plain<DoubleVantorsComboView>("DoubleVantorsCombo", v =>
            {
                v.TriggerSound = DOUBLE_VANTORS_TRIGGER_SOUND;
                v.ExplodeSound = DOUBLE_VANTORS_EXPLODE_SOUND;
                v.Pinch = design.Curve(ExplosionViewsDesignSo.DOUBLE_VANTORS_PINCH);
                v.Shockwave = design.Curve(ExplosionViewsDesignSo.DOUBLE_VANTORS_SHOCKWAVE);
                v.BigVantorMat = ExplosionArt.ChargingCubeMaterial;
                // The same board materials are handed to the shockwave of the double bomb, so both
                // effects act on one shared set.
                v.MatsToBeShockwaved = materials.Shockwaved;
                v.Shake = design.Shake(ExplosionViewsDesignSo.SHAKE_DOUBLE_VANTORS);
            }),
            ExplosionViewType.Vantors => Plain<ExplosionVantors>("ExplosionVantors", v => v.Sound = VANTORS_CHARGE_SOUND),
            ExplosionViewType.VantorsCombos => Plain<ExplosionVantorsCombos>("ExplosionVantorsCombos", v =>
            {
                v.Sound = VANTORS_CHARGE_SOUND;
                v.BombVantorsShake = design.BombVantorsShake;
            }),
            ExplosionViewType.LineblastBombCombo => Plain<ExplosionSnakeBomb>("ExplosionSnakeBomb", v =>
            {
                v.Sound = COMBO_BLAST_SOUND;
                v.Shake = design.Shake(ExplosionViewsDesignSo.SHAKE_LINEBLAST_BOMB);
            }),
            ExplosionViewType.LineblastCombo => Plain<ExplosionSnakeSnake>("ExplosionSnakeSnake", v => v.Sound = COMBO_BLAST_SOUND),
            ExplosionViewType.UfoFlying => Flyer("UfoFlying", design, looks, null),
            ExplosionViewType.UfoBombCombo => Flyer("UfoBombCombo", design, looks, TileViewType.Bomb),
            ExplosionViewType.UfoVerticalBlastCombo => Flyer("UfoVerticalBlastCombo", design, looks, TileViewType.VerticalRocket),
            ExplosionViewType.UfoHorizontalBlastCombo => Flyer("UfoHorizontalBlastCombo", design, looks, TileViewType.HorizontalRocket),
            ExplosionViewType.BoosterToolHammer => Booster("BoosterToolHammer", EffectType.BoosterToolSingle, 0.4f),
            ExplosionViewType.BoosterToolVertical => Booster("BoosterToolVertical", EffectType.BoosterToolVertical, 0.4f),
            ExplosionViewType.BoosterToolHorizontal => Booster("BoosterToolHorizontal", EffectType.BoosterToolHorizontal, 0.4f),
            _ => Plain<ExplosionUfoVerticalBlastCombo>(type.ToString(), _ => { }),
        };
    }

    private static GameObjectTemplate Plain<T>(string name, Action<T> set)
        where T : BaseExplosionView, new() => new(name, root => root.AddComponent(set));

    /// <summary>
    /// The root carries the view and the shockwave, while the bomb is a child of its own. The view
    /// can therefore animate the bomb through AnimRoot without scaling the root.
    /// </summary>
    private static GameObjectTemplate BombBomb(ExplosionViewsDesignSo design, BoardMaterials materials, TileLooks looks) => new("ExplosionBombBomb", root =>
    {
        var grown = root.CreateChild("GrownBomb");
        grown.Transform.LocalPosition = new Vector3(0f, 0f, -0.6f);
        grown.AddComponent<MeshFilter>(f => f.SharedMesh = TileLooks.Bomb);
        grown.AddComponent<MeshRenderer>(r => r.SharedMaterial = ExplosionArt.ChargingCubeMaterial);
        var glow = grown.CreateChild("Glow");
        // The offset is relative to the bomb: with the bomb at scale 1 the glow lies at z -0.6 -
        // 0.35 = -0.95 from the root. As a child it also follows any scaling of the bomb.
        glow.Transform.LocalPosition = new Vector3(0f, 0f, -0.35f);
        glow.Transform.LocalScale = Vector3.One * 1.4f;
        glow.AddComponent<MeshFilter>(f => f.SharedMesh = ExplosionArt.Flash);
        glow.AddComponent<MeshRenderer>(r => r.SharedMaterial = ExplosionArt.Glow);
        // The bomb starts hidden, so making a pooled copy active does not show it by itself.
        grown.SetActive(false);
        root.AddComponent<PinchShockwaveEffect>(p =>
        {
            p.Pinch = design.Curve(ExplosionViewsDesignSo.BOMB_BOMB_PINCH);
            p.Shockwave = design.Curve(ExplosionViewsDesignSo.BOMB_BOMB_SHOCKWAVE);
            p.MatsToBeShockwaved = materials.Shockwaved;
            // The grown bomb is drawn with this very material, so it is named here to be left out
            // of the shockwave. Changing the bomb's material means changing this line too.
            p.MatToIgnore = ExplosionArt.ChargingCubeMaterial;
            // Left disabled so that an instance does not begin its shockwave merely by existing.
            p.Enabled = false;
        });
        root.AddComponent<ExplosionBombBomb>(v =>
        {
            v.AnimRoot = grown.Transform;
            v.ScaleCurve = design.Curve(ExplosionViewsDesignSo.BOMB_BOMB_SCALE);
            v.Sound = BOMB_BOMB_SOUND;
            v.Shake = design.Shake(ExplosionViewsDesignSo.SHAKE_BOMB_BOMB);
        });
    });

    /// <summary>The saucer's flight; a partner makes it the combo flyer that carries that special.</summary>
    private static GameObjectTemplate Flyer(string name, ExplosionViewsDesignSo design, TileLooks looks, TileViewType? partner) => new(name, root =>
    {
        // AnimRoot is the part that flies, and Body below it holds only the saucer. The trail sits
        // on AnimRoot itself, so hiding Body at the end of the flight removes the saucer without
        // cutting off the trail.
        var anim = root.CreateChild("AnimRoot");
        var body = anim.CreateChild("Body");
        var saucer = body.CreateChild("Saucer");
        saucer.AddComponent<MeshFilter>(f => f.SharedMesh = TileLooks.Saucer);
        saucer.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
        var trail = ExplosionEffectTemplates.Trail(anim, new Color(140, 255, 170, 255), 0.35f, 0.45f);
        // A trail kept from an earlier flight would otherwise draw a streak from the old landing
        // point to the next start.
        anim.AddComponent<ClearTrailOnDisable>(c => c.TrailRenderer = trail);
        // Settings common to all the flyers. It takes the base flyer class, so the combo setup
        // below can apply it to its derived classes as well.
        void Flight(ExplosionPyramidFlying flyer)
        {
            flyer.AnimRoot = anim.Transform;
            flyer.MovementCurve = design.Curve(ExplosionViewsDesignSo.PYRAMID_MOVEMENT);
            flyer.MovementCurveOffset = design.Curve(ExplosionViewsDesignSo.PYRAMID_OFFSET);
            flyer.MovementHeightCurve = design.Curve(ExplosionViewsDesignSo.PYRAMID_HEIGHT);
            flyer.CrashEffect = EffectType.UfoDestroyed;
            flyer.SoundWhenCreated = UFO_LAUNCH_SOUND;
            flyer.SoundWhenDestroyed = UFO_LAND_SOUND;
            flyer.HideWhenReachedEnd.Add(body);
        }
        // Without a partner the template ends here with the plain flyer, and none of the orbit,
        // partner or charge objects are made.
        if (partner is not { } type)
        {
            root.AddComponent<ExplosionPyramidFlying>(Flight);
            return;
        }
        // The orbit: its centre under the saucer, a root that spins, and the point on it the partner follows.
        var origin = anim.CreateChild("RotationOrigin");
        // The spinning root hangs from the view's root, not from AnimRoot, so the saucer's own
        // movement does not carry it along through the hierarchy.
        var helperRoot = root.CreateChild("RotationHelperRoot");
        var helper = helperRoot.CreateChild("RotationHelper");
        // The offset is the orbit's radius: a quarter turn of the parent about Z takes the point
        // from (0.55, 0, 0) to (0, 0.55, 0).
        helper.Transform.LocalPosition = new Vector3(0.55f, 0f, 0f);
        var special = root.CreateChild("Special");
        var pieceA = special.CreateChild("PieceA");
        var pieceB = special.CreateChild("PieceB");
        var partnerMesh = type == TileViewType.Bomb ? TileLooks.Bomb : TileLooks.Rocket;
        // Both rocket directions share one mesh. The vertical one is turned 90 degrees about Z, on
        // the Model child, which leaves the piece's own rotation free for the flyer to spin.
        var turn = type == TileViewType.VerticalRocket ? 90f : 0f;
        foreach (var piece in new[] { pieceA, pieceB })
        {
            var model = piece.CreateChild("Model");
            model.Transform.LocalRotation = HostMath.Euler(0f, 0f, turn);
            model.Transform.LocalScale = Vector3.One * 0.7f;
            model.AddComponent<MeshFilter>(f => f.SharedMesh = partnerMesh);
            model.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
            if (type == TileViewType.Bomb)
            {
                // One bomb: the second piece stays empty.
                break;
            }
        }
        // Half a turn about X points the second half the opposite way: its local up (0, 1, 0)
        // becomes (0, -1, 0). It is set before the flyer is added, since the vertical flyer's
        // OnCreated stores this as PieceB's rest rotation.
        pieceB.Transform.LocalRotation = HostMath.Euler(180f, 0f, 0f);
        var meta = anim.CreateChild("MetaShapes");
        meta.Transform.LocalPosition = new Vector3(0f, 0f, 0.2f);
        meta.AddComponent<MeshFilter>();
        // Each run of this builder creates its own material, so a property changed on one flyer's
        // shape does not show on another's.
        meta.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Host.Materials.Material(ExplosionShaders.MetaShapes)
        {
            Color = new Color(255, 214, 110, 150),
            Name = "MetaShapes",
        });
        meta.AddComponent<MetaShapesEffect>(m =>
        {
            // The saucer and the partner move in separate branches of the tree, so the effect is
            // given both transforms to follow.
            m.UfoModelRoot = body.Transform;
            m.SecondarySpecialModelRoot = special.Transform;
            m.TargetSize = 0.9f;
            m.SecondarySize = 0.65f;
            m.SizeBorder = 1.2f;
        });
        var charge = anim.CreateChild("ChargeUp").AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 1f;
            p.Looping = true;
            // The flyer starts the charge itself; the vertical one does so when its pieces begin
            // to turn. Since the system loops, it also runs until it is stopped, which that flyer
            // does in ResetToInitialState.
            p.PlayOnAwake = false;
            p.RateOverTime = 30f;
            p.StartLifetime = new ParticleRange(0.2f, 0.35f);
            // Negative speeds send the particles inward from the sphere's surface. The fastest and
            // longest-lived covers 2.5 * 0.35 = 0.875, a little past the centre of the 0.7 radius.
            p.StartSpeed = new ParticleRange(-2.5f, -1.2f);
            p.StartSize = new ParticleRange(0.06f, 0.12f);
            p.StartColor = ParticleColor.Of(Charge);
            p.Shape = ParticleShape.Sphere;
            p.Radius = 0.7f;
            p.RadiusThickness = 0f;
            // At 30 particles a second living at most 0.35 seconds, about 10 or 11 are alive at
            // once, so the cap of 24 is not reached in steady running.
            p.MaxParticles = 24;
            p.SharedMaterial = ExplosionArt.Sparks;
        });
        // Applies the shared flight settings and then the orbit, partner and charge. The rocket
        // cases call it before setting their pieces, and the bomb uses it as its whole setup.
        void Combo(ExplosionPyramidNonPyramidSpecialComboFlying flyer)
        {
            Flight(flyer);
            flyer.RotationOrigin = origin.Transform;
            flyer.RotationHelperRoot = helperRoot.Transform;
            flyer.RotationHelper = helper.Transform;
            flyer.Special = special.Transform;
            flyer.MetaShapesEffect = meta;
            flyer.ChargeUpFx = charge;
            flyer.RotationAxis = new Vector3(0f, 0f, 1f);
            flyer.SpinSpeedMultiplier = -720f;
            flyer.GameObjectsToEnableWhenFlying.Add(anim);
            // The partner is a sibling of AnimRoot, so enabling AnimRoot alone would leave it
            // hidden.
            flyer.GameObjectsToEnableWhenFlying.Add(special);
        }
        // The classes added here can all be fetched as
        // ExplosionPyramidNonPyramidSpecialComboFlying, which is what
        // ExplosionViews.CreatePyramidCombo relies on. Only the two rockets have pieces to turn; a
        // bomb gets the common class.
        switch (type)
        {
            case TileViewType.VerticalRocket:
                root.AddComponent<ExplosionPyramidVerticalBlastComboFlying>(f =>
                {
                    Combo(f);
                    f.PieceA = pieceA.Transform;
                    f.PieceB = pieceB.Transform;
                });
                break;
            case TileViewType.HorizontalRocket:
                root.AddComponent<ExplosionPyramidSnakeFlying>(f =>
                {
                    Combo(f);
                    f.PieceA = pieceA.Transform;
                    f.PieceB = pieceB.Transform;
                });
                break;
            default:
                root.AddComponent<ExplosionPyramidNonPyramidSpecialComboFlying>(Combo);
                break;
        }
    });

    /// <summary>
    /// The three tools share one component and differ only in their name and hit effect, as each
    /// passes 0.4 for the time after the damage.
    /// </summary>
    private static GameObjectTemplate Booster(string name, EffectType hit, float afterDamage) => new(name, root =>
        root.AddComponent<ExplosionBoosterBase>(v =>
        {
            v.DurationAfterDamage = afterDamage;
            v.SoundWhenStarted = BOOSTER_START_SOUND;
            v.SoundWhenDamaged = BOOSTER_HIT_SOUND;
            v.EffectWhenDamaged = hit;
            v.AdditionalEffectWhenStarted = EffectType.ComboMergePfx;
        }));
}
