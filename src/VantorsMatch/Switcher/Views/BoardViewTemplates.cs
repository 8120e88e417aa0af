using System.Numerics;
using Host.Animation;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// The templates of the board's scene objects, drawn by code with the designers' values: the board view with its
/// two cube templates and its streak sequence, and the board container's other parts.
/// </summary>
public static class BoardViewTemplates
{
    public const float CUBE_SIZE = 0.96f;

    /// <summary>The cubes stand behind the tiles' plane: their faces toward the camera lie just behind z = 0.</summary>
    public const float GRID_DEPTH = 0.52f;

    private static readonly Lazy<Mesh> CubeMesh = new(() =>
        BoardMeshes.Block(BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, CUBE_SIZE * MathF.Sqrt(0.5f), 45f), 0.12f, 2), CUBE_SIZE, 0.09f, 0.5f, "GridCube"));
    private static readonly Lazy<Mesh> StarMesh = new(() => BoardMeshes.ExtrudedTile(TileLooks.Outline(TileShape.Star), 0.2f, 0.05f, "StreakStar"));

    /// <summary>Puts the cube's and the streak star's meshes on the GPU while the board loads, not at the first streak.</summary>
    public static void UploadMeshes()
    {
        Mesh.UploadAll(CubeMesh.Value, StarMesh.Value);
    }

    /// <param name="materials">Where the board's cube materials are gathered for the specials' shockwave.</param>
    public static GameObjectTemplate BoardView(BoardViewDesignSo design, BoardMaterials? materials = null) => new("BoardView", root =>
    {
        // The cubes' materials belong to this board.
        var dark = CubeMaterial(BoardPalette.DarkCube, "DarkCube");
        var light = CubeMaterial(BoardPalette.LightCube, "LightCube");
        materials?.Add(dark);
        materials?.Add(light);
        var grid = root.CreateChild("Grid");
        grid.Transform.LocalPosition = new Vector3(0f, 0f, GRID_DEPTH);
        var elements = root.CreateChild("Elements");
        root.AddComponent<BoardView>(view =>
        {
            view.Settings = design.Board;
            view.GridContainer = grid.Transform;
            view.ElementsContainer = elements.Transform;
            view.GridCubeTemplates = [GridCube("GridCubeEven", design.GridCubes[0], dark), GridCube("GridCubeOdd", design.GridCubes[1], light)];
            view.StreakSequenceTemplate = StreakSequence(design.Streak);
            view.IntroConfig = design.Intro;
        });
        // Hidden until the board is built and shown.
        root.SetActive(false);
    });

    public static GameObjectTemplate GridCube(string name, GridCubeSettings settings, Material material) => new(name, root =>
    {
        var model = root.CreateChild("Root");
        // At rest a cube is kept with the backdrop; it is drawn live while it rolls.
        model.Layer = root.Scene.Manager.Layers.Define(CachedLayerRenderFeature.STILL_LAYER);
        model.AddComponent<MeshFilter>(f => f.SharedMesh = CubeMesh.Value);
        model.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        root.AddComponent<GridCubeView>(cube =>
        {
            cube.Root = model.Transform;
            cube.Settings = settings;
        });
    });

    /// <summary>
    /// The streak's burst over the board: for tier t a ring of 2t + 1 gold stars that springs out, turns and shrinks
    /// away; each tier's clip lights only its own ring.
    /// </summary>
    public static GameObjectTemplate StreakSequence(StreakSequenceSettings settings) => new("StreakSequence", root =>
    {
        var gold = new Material(BoardShaders.Glossy) { Color = new Host.Drawing.Color(255, 206, 64, 255), Name = "StreakStar" };
        var player = root.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        var sequence = root.AddComponent<StreakSequence>(s => s.Settings = settings);
        sequence.Anim = player;
        for (var tier = 1; tier <= 3; tier++)
        {
            var ring = root.CreateChild("Tier" + tier);
            var stars = tier * 2 + 1;
            for (var i = 0; i < stars; i++)
            {
                var angle = (90f + i * 360f / stars) * Host.Drawing.HostMath.DEG_TO_RAD;
                var star = ring.CreateChild("Star" + i);
                star.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (1.2f + tier * 0.35f);
                star.Transform.LocalScale = Vector3.One * (1.1f + tier * 0.15f);
                star.AddComponent<MeshFilter>(f => f.SharedMesh = StarMesh.Value);
                star.AddComponent<MeshRenderer>(r => r.SharedMaterial = gold);
            }
            ring.Transform.LocalScale = Vector3.Zero;
            ring.SetActive(false);
            var spawn = root.CreateChild("SpawnPoint" + tier);
            spawn.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
            sequence.SpawnPoints.Add(spawn.Transform);
            var path = "Tier" + tier;
            var grow = new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, 1.25f), new Keyframe(0.55f, 1f), new Keyframe(1.4f, 1f), new Keyframe(1.8f, 0f));
            var clip = new AnimationClip(path)
                .SetCurve(path, AnimatedProperty.Active, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(1.8f, 1f), new Keyframe(1.81f, 0f)))
                .SetCurve(path, AnimatedProperty.ScaleX, grow)
                .SetCurve(path, AnimatedProperty.ScaleY, grow)
                .SetCurve(path, AnimatedProperty.ScaleZ, grow)
                .SetCurve(path, AnimatedProperty.RotationZ, KeyframeCurve.Linear(0f, 0f, 1.8f, 120f));
            player.AddClip(clip);
        }
    });

    /// <summary>The pools over the design's rows; each board draws its templates with materials of its own.</summary>
    public static GameObjectTemplate TileViewPools(TileViewDesignSo design, BoardMaterials? materials = null) => new("TileViewPools", root =>
    {
        var looks = new TileLooks();
        materials?.Add(looks.TileMaterial);
        materials?.Add(looks.HintMaterial);
        materials?.Add(looks.ShadowMaterial);
        var mapping = design.CreateMapping(looks);
        root.AddComponent<TileViewPools>(pools => pools.Mapping = mapping);
    });

    public static GameObjectTemplate MergeAnimations(MergeAnimationSettings settings) =>
        new("MergeAnimations", root => root.AddComponent<MergeAnimations>(merges => merges.Settings = settings));

    public static GameObjectTemplate HintView(HintViewSettings settings) =>
        new("HintView", root => root.AddComponent<HintView>(hint => hint.Settings = settings));

    public static GameObjectTemplate SwitcherAudioLoadingView(SwitcherAudioData data) =>
        new("SwitcherAudioLoadingView", root => root.AddComponent<SwitcherAudioLoadingView>(view => view.SwitcherAudioData = data));

    /// <summary>The board's effects: its own, then the shared ones it does not map itself.</summary>
    public static GameObjectTemplate EffectSpawner(EffectsMappingSo board, EffectsMappingSo? shared)
    {
        var mapping = new EffectsMappingSo();
        mapping.Effects.AddRange(board.Effects);
        foreach (var effect in shared?.Effects ?? [])
        {
            if (board.GetMapping(effect.Type) == null)
            {
                mapping.Effects.Add(effect);
            }
        }
        return Ui.Common.Effects.EffectSpawner.CreateTemplate(mapping);
    }

    /// <summary>The explosion views' pools over the design; their shockwaves bend the board's gathered materials.</summary>
    public static GameObjectTemplate ExplosionViewPools(ExplosionViewsDesignSo design, BoardMaterials materials)
    {
        var mappings = ExplosionViewTemplates.Mappings(design, materials);
        return new GameObjectTemplate(nameof(Explosions.ExplosionViewPools), root => root.AddComponent<ExplosionViewPools>(pools => pools.Mappings = mappings));
    }

    public static GameObjectTemplate ExplosionViews() => Plain<ExplosionViews>();

    public static GameObjectTemplate Element8ViewUpdater() => Plain<Element8ViewUpdater>();

    public static GameObjectTemplate Element23ViewUpdater() => Plain<Element23ViewUpdater>();

    public static GameObjectTemplate SwitcherAudioPlayer() => Plain<SwitcherAudioPlayer>();

    private static GameObjectTemplate Plain<T>()
        where T : Component, new() => new(typeof(T).Name, root => root.AddComponent<T>());

    private static Material CubeMaterial(Host.Drawing.Color color, string name)
    {
        var material = new Material(BoardShaders.Glossy) { Color = color, Name = name };
        material.SetVector(BoardShaders.SpecColor, new Vector4(0.7f, 0.8f, 1f, 0.35f));
        material.SetFloat(BoardShaders.Gloss, 18f);
        material.SetVector(BoardShaders.RimColor, new Vector4(0.45f, 0.6f, 1f, 0.25f));
        return material;
    }
}
