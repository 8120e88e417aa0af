using System.Numerics;
using Host.Animation;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// The tile view templates drawn by code, by the keys the mapping rows name them with, each given its authored
/// settings. Every template has the same frame: the view on the root, a "Model" node carrying the keyframe player
/// (the swap lifts it), "Root" under it that the clips move, the model's mesh inside, and the shadow beside the model.
/// </summary>
public static class TileViewTemplates
{
    public const string MATCHABLE = "Tiles/Matchable";
    public const string LINE_BLAST = "Tiles/LineBlast";
    public const string BOMB = "Tiles/Bomb";
    public const string SECOND_WAVE_BOMB = "Tiles/SecondWaveBomb";
    public const string UFO = "Tiles/Ufo";
    public const string VANTORS = "Tiles/Vantors";
    public const string BLOCKER = "Tiles/Blocker";

    /// <summary>Where a shadow lies in front of the cubes' faces; the model's own depth does not move it there.</summary>
    public const float SHADOW_MINIMUM_Z = -0.33f;

    /// <summary>The tiles' own keys, then the board elements' (<see cref="ElementTemplates"/>).</summary>
    public static IReadOnlyList<string> Keys { get; } =
        [MATCHABLE, LINE_BLAST, BOMB, SECOND_WAVE_BOMB, UFO, VANTORS, BLOCKER, .. ElementTemplates.Keys];

    /// <summary>The template of a key with its settings; an unknown key is an error naming it.</summary>
    public static GameObjectTemplate Create(string key, TileViewSettings settings, TileLooks looks)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(looks);
        return key switch
        {
            MATCHABLE => new GameObjectTemplate("Matchable", root => Matchable(root, settings, looks)),
            LINE_BLAST => Special<LineBlastView>("LineBlast", settings, looks, TileLooks.Rocket, TileLooks.RoundShadow, shadows: 2),
            BOMB => Special<BombView>("Bomb", settings, looks, TileLooks.Bomb, TileLooks.RoundShadow, shadows: 1),
            UFO => Special<UfoView>("Ufo", settings, looks, TileLooks.Saucer, null, shadows: 0),
            VANTORS => Special<VantorsView>("Vantors", settings, looks, TileLooks.CubeSpecial, null, shadows: 0),
            SECOND_WAVE_BOMB => new GameObjectTemplate("SecondWaveBomb", root =>
            {
                var view = root.AddComponent<BombSecondStageView>(v => v.Settings = settings);
                var (model, _) = Frame(root, view, looks, TileLooks.SecondWaveBomb, TileLooks.RoundShadow, 1);
                view.Animator = Animator(root, model, special: true);
            }),
            BLOCKER => Blocker<BaseTileView>("Blocker", settings, looks),
            _ when ElementTemplates.Has(key) => ElementTemplates.Create(key, settings, looks),
            _ => throw new ArgumentException($"No tile view template is drawn under the key \"{key}\".", nameof(key)),
        };
    }

    private static void Matchable(GameObject root, TileViewSettings settings, TileLooks looks)
    {
        var view = root.AddComponent<MatchableView>(v =>
        {
            v.Settings = settings;
            v.Meshes = TileLooks.MatchableMeshes;
            v.ShadowSprites = TileLooks.MatchableShadows;
        });
        var (model, shadows) = Frame(root, view, looks, TileLooks.MatchableMeshes[0], TileLooks.MatchableShadows[0], 1);
        var tumble = model.Find(TileClips.ROOT + "/Tumble")!;
        var shake = tumble.Find("Shake")!;
        view.Mesh = shake.Find("Mesh")!.GameObject.GetComponent<MeshFilter>();
        view.ShadowSpriteRenderer = shadows[0].GameObject.GetComponent<MeshFilter>();
        view.Animator = Animator(root, model, special: false);
        view.FallAnim = root.AddComponent<FallingAnimation>(f => f.RotationTarget = tumble);
        view.FallAnim.Enabled = false;
        view.ElectrifiedShakeEffect = root.AddComponent<ElectrifiedShakeEffect>(e => e.Target = shake);
        view.ElectrifiedShakeEffect.Enabled = false;
    }

    private static GameObjectTemplate Special<T>(string name, TileViewSettings settings, TileLooks looks, Mesh mesh, Mesh? shadowMesh, int shadows)
        where T : SpecialTileView, new() => new(name, root =>
    {
        var view = root.AddComponent<T>(v => v.Settings = settings);
        var (model, shadowNodes) = Frame(root, view, looks, mesh, shadowMesh, shadows);
        // Below the clips' node and the tumble, so that neither undoes the line blast's turn.
        view.Root = model.Find(TileClips.ROOT + "/Tumble/Shake");
        view.ShadowNodes.AddRange(shadowNodes);
        view.Animator = Animator(root, model, special: true);
        if (view is LineBlastView lineBlast)
        {
            lineBlast.FallAnim = root.AddComponent<FallingAnimation>(f => f.RotationTarget = model.Find(TileClips.ROOT + "/Tumble"));
            lineBlast.FallAnim.Enabled = false;
        }
    });

    private static GameObjectTemplate Blocker<T>(string name, TileViewSettings settings, TileLooks looks)
        where T : BaseTileView, new() => new(name, root =>
    {
        var view = root.AddComponent<T>(v => v.Settings = settings);
        Frame(root, view, looks, TileLooks.Plain, TileLooks.PlainShadow, 1);
    });

    // Root / Model (keyframe player) / Root (clips) / Tumble (fall) / Shake (electrified) / Mesh, and the shadows
    // beside the model under the view's root.
    internal static (Transform Model, List<Transform> Shadows) Frame(GameObject root, BaseTileView view, TileLooks looks, Mesh mesh, Mesh? shadowMesh, int shadowCount)
    {
        var model = root.CreateChild("Model");
        model.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        var clipRoot = model.CreateChild(TileClips.ROOT);
        var tumble = clipRoot.CreateChild("Tumble");
        var shake = tumble.CreateChild("Shake");
        var meshObject = shake.CreateChild("Mesh");
        // A resting tile is kept with the board's backdrop; one that moves is drawn live.
        var settling = root.Scene.Manager.Layers.Define(CachedLayerRenderFeature.SETTLING_LAYER);
        meshObject.Layer = settling;
        meshObject.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        var renderer = meshObject.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.TileMaterial);
        view.ModelRenderers.Add(renderer);
        view.DefaultMaterial = looks.TileMaterial;
        view.HintMaterial = looks.HintMaterial;
        view.ScaleTransform = model.Transform;
        var shadows = new List<Transform>();
        if (shadowMesh == null || shadowCount == 0)
        {
            return (model.Transform, shadows);
        }
        var models = new List<Transform>();
        for (var i = 0; i < shadowCount; i++)
        {
            var shadow = root.CreateChild("Shadow" + i);
            shadow.Layer = settling;
            shadow.AddComponent<MeshFilter>(f => f.SharedMesh = shadowMesh);
            shadow.AddComponent<MeshRenderer>(r => r.SharedMaterial = looks.ShadowMaterial);
            shadows.Add(shadow.Transform);
            models.Add(meshObject.Transform);
        }
        root.AddComponent<ShadowAnimator>(s =>
        {
            s.Models = models.ToArray();
            s.Shadows = shadows.ToArray();
            s.ModelRoot = root.Transform;
            // The light comes from the upper left, so shadows fall to the lower right.
            s.LightDir = 225f;
            s.LightDistancePos = 0.1f;
            s.LightDistanceScale = 1f;
            s.ModelZPosMult = 0.3f;
            s.ShadowScaleMin = 0.9f;
            s.ExtraShadowMinimumZOffset = SHADOW_MINIMUM_Z;
            s.ExtraShadowHideZOffset = 0.13f;
            // Two shadows (the rocket's) lie one behind the other along its body.
            if (shadowCount == 2)
            {
                s.ShadowScaleOffsets = [-0.35f, -0.35f];
            }
        });
        return (model.Transform, shadows);
    }

    private static ElementAnimator Animator(GameObject root, Transform model, bool special)
    {
        var player = model.GameObject.GetComponent<AnimationPlayer>();
        return root.AddComponent<ElementAnimator>(a =>
        {
            a.AnimationComponent = player;
            a.IdleAnim = TileClips.Idle();
            a.IdleVerticalAnim = TileClips.Idle("IdleVertical");
            a.SpawnAnim = TileClips.Pop("Spawn", special ? 0.35f : 0.25f, special ? 30f : 0f);
            a.SpawnVerticalAnim = TileClips.Pop("SpawnVertical", special ? 0.35f : 0.25f, special ? -30f : 0f);
            a.LandingAnim = TileClips.Landing();
            a.ElectrifiedAnim = TileClips.Electrified();
            a.TriggerAnim = TileClips.Trigger();
            a.IntroAnimationIdle = TileClips.IntroIdle();
            a.IntroAnimClips = [TileClips.Pop("IntroPopLeft", 0.3f, 18f), TileClips.Pop("IntroPopRight", 0.3f, -18f)];
            a.IntroAnimationIdleDelay = 0f;
            a.MinDelay = 0f;
            a.MaxDelay = 0.12f;
        });
    }
}
