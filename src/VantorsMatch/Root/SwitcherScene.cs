using System.Numerics;
using Host.Audio;
using Host.Container;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Scenes;
using Host.Tasks;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Framework.RenderFeatures;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;

namespace VantorsMatch.Root;

/// <summary>
/// The board scene ("Scenes/Switcher"), built by code with every designer reference set: the board camera, the
/// background with its grid overlay, the strip over the board's top edge, the music, the HUD character's place, the
/// board container with its templates, and the board scope over them.
/// </summary>
public static class SwitcherScene
{
    /// <summary>The board scene under the root scope, with the design data it holds.</summary>
    public static void Build(Scene scene, RootLifetimeScope root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Build(scene, root, root.Container.Resolve<BoardViewDesignSo>(), root.Container.Resolve<SwitcherAudioSo>(), root.Container.Resolve<EffectsMappingSo>(),
            root.Container.Resolve<CharacterDesignSo>(), root.Container.Resolve<UiSwitcherHudSo>());
    }

    /// <summary>
    /// The board scene under the root scope, built in a window over a few frames, and with a scope that activates over
    /// frames too, so that entering the board holds no frame for the whole of it; headless runs build it at once.
    /// </summary>
    public static async Task BuildAsync(Scene scene, RootLifetimeScope root, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        if (!Display.Of(scene.Manager.Loop).FollowsWindow)
        {
            Build(scene, root);
            return;
        }
        var design = root.Container.Resolve<BoardViewDesignSo>();
        var audio = root.Container.Resolve<SwitcherAudioSo>();
        var character = root.Container.Resolve<CharacterDesignSo>();
        WarmUpShaders();
        await HostTask.NextFrame(cancellationToken);
        var parts = BuildScenery(scene, design, audio);
        await HostTask.NextFrame(cancellationToken);
        BuildCharacter(scene, character, root.Container.Resolve<UiSwitcherHudSo>());
        await HostTask.NextFrame(cancellationToken);
        var container = BuildBoardContainer(scene, design, audio, root.Container.Resolve<EffectsMappingSo>());
        AddScope(parts, container, root, character, BootWarmUp.ActivationFrameBudget);
    }

    /// <summary>The board scene whose scope is a child of <paramref name="parent"/> (tests build it over a scope of their own).</summary>
    /// <param name="effects">The pooled effects the board can spawn; none when not given.</param>
    /// <param name="character">The HUD character's design data; read from the shipped data when not given.</param>
    /// <param name="hud">The HUD's tuning (the win logo's); read from the shipped data when not given.</param>
    public static void Build(Scene scene, LifetimeScope parent, BoardViewDesignSo design, SwitcherAudioSo audio, EffectsMappingSo? effects = null,
        CharacterDesignSo? character = null, UiSwitcherHudSo? hud = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(design);
        ArgumentNullException.ThrowIfNull(audio);
        WarmUpShaders();
        var parts = BuildScenery(scene, design, audio);
        character ??= CharacterDesignLoader.Load(scene.Manager.Loop.Application.ShippedDataPath);
        BuildCharacter(scene, character, hud ?? UiSwitcherHudDesignLoader.Load(scene.Manager.Loop.Application.ShippedDataPath));
        AddScope(parts, BuildBoardContainer(scene, design, audio, effects), parent, character, activationFrameBudget: null);
    }

    private static void WarmUpShaders()
    {
        BoardShaders.WarmUp();
        ExplosionShaders.WarmUp();
    }

    // The scope's object comes first, so that everything built after it is injected before it wakes.
    private static Scenery BuildScenery(Scene scene, BoardViewDesignSo design, SwitcherAudioSo audio)
    {
        var scopeObject = scene.CreateGameObject(nameof(SwitcherLifetimeScope));

        var cameraObject = scene.CreateGameObject("BoardCamera");
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.BackgroundColor = BoardPalette.Background;
            c.NearClipPlane = BoardView.NEAR_CLIP;
            c.FarClipPlane = BoardView.FAR_CLIP;
            // The board's camera is the one the player sees the board through, so it draws with the board's renderer:
            // the blur behind a dialog shows on the board.
            c.RendererIndex = (int)CameraRendererDataType.Switcher;
        });
        cameraObject.AddComponent<CameraShaker>();
        cameraObject.AddComponent<AudioListener>();

        var background = Background(scene, design.Background);
        var mask = scene.CreateGameObject(nameof(BoardViewMask));
        // It stays where the board put it, so the board's renderer keeps it with the backdrop.
        mask.Layer = StillLayer(scene);
        mask.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad());
        mask.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BoardShaders.VertexColor) { Color = BoardPalette.Background, Name = "BoardMask" });
        var boardMask = mask.AddComponent<BoardViewMask>(m => m.MaskingHeight = design.Board.MaskingHeight);

        var music = scene.CreateGameObject(nameof(SwitcherMusicController)).AddComponent<SwitcherMusicController>(m =>
        {
            m.MusicGroups = audio.MusicGroups;
            m.MusicPerDifficulty = audio.MusicPerDifficulty;
        });
        return new Scenery(scopeObject, camera, background, boardMask, music);
    }

    private static void BuildCharacter(Scene scene, CharacterDesignSo character, UiSwitcherHudSo hud)
    {
        CharacterRigBuilder.Build(scene, character);
        WinLogoView.Build(scene, hud);
    }

    private static SwitcherBoardContainer BuildBoardContainer(Scene scene, BoardViewDesignSo design, SwitcherAudioSo audio, EffectsMappingSo? effects)
    {
        var materials = new BoardMaterials();
        return scene.CreateGameObject(nameof(SwitcherBoardContainer)).AddComponent<SwitcherBoardContainer>(c =>
        {
            c.BoardView = BoardViewTemplates.BoardView(design, materials);
            c.TileViewPools = BoardViewTemplates.TileViewPools(design.Tiles, materials);
            c.EffectSpawner = BoardViewTemplates.EffectSpawner(design.Tiles.BoardEffects, effects);
            c.EffectTable = design.Tiles.EffectTable;
            c.MergeAnimations = BoardViewTemplates.MergeAnimations(design.Merge);
            c.ExplosionViewPools = BoardViewTemplates.ExplosionViewPools(design.Tiles.Explosions, materials);
            c.ExplosionViews = BoardViewTemplates.ExplosionViews();
            c.Element8ViewUpdater = BoardViewTemplates.Element8ViewUpdater();
            c.Element23ViewUpdater = BoardViewTemplates.Element23ViewUpdater();
            c.HintView = BoardViewTemplates.HintView(design.Hint);
            c.SwitcherAudioPlayer = BoardViewTemplates.SwitcherAudioPlayer();
            c.SwitcherAudioLoadingView = BoardViewTemplates.SwitcherAudioLoadingView(audio.AudioData());
        });
    }

    private static void AddScope(Scenery parts, SwitcherBoardContainer container, LifetimeScope parent, CharacterDesignSo character,
        TimeSpan? activationFrameBudget)
    {
        parts.ScopeObject.AddComponent<SwitcherLifetimeScope>(scope =>
        {
            scope.SetParent(parent);
            scope.BoardContainer = container;
            scope.MusicController = parts.Music;
            scope.Background = parts.Background;
            scope.BoardViewMask = parts.BoardMask;
            scope.BoardCamera = parts.Camera;
            scope.PimbletFacialSettings = character.Mood;
            scope.ActivationFrameBudget = activationFrameBudget;
        });
    }

    private sealed record Scenery(GameObject ScopeObject, Camera Camera, SwitcherBackground Background, BoardViewMask BoardMask,
        SwitcherMusicController Music);

    private static int StillLayer(Scene scene) => scene.Manager.Layers.Define(CachedLayerRenderFeature.STILL_LAYER);

    private static SwitcherBackground Background(Scene scene, SwitcherBackgroundSettings settings)
    {
        var root = scene.CreateGameObject(nameof(SwitcherBackground));
        // The backdrop changes only as the board is fitted or its grid fades, so the board's renderer keeps it in an image.
        var still = StillLayer(scene);
        var sprite = root.CreateChild("Sprite");
        sprite.Layer = still;
        sprite.AddComponent<MeshFilter>(f => f.SharedMesh = BackgroundArt.Backdrop);
        var spriteRenderer = sprite.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BoardShaders.VertexColor) { Name = "Backdrop" });
        var lights = root.CreateChild("Lights");
        lights.Layer = still;
        lights.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        lights.AddComponent<MeshFilter>(f => f.SharedMesh = BackgroundArt.Lights);
        lights.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BoardShaders.VertexColorTransparent) { Name = "BackdropLights" });
        var gridObject = root.CreateChild("GridEffect");
        // Just in front of the backdrop, so that it draws over it.
        gridObject.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        var gridQuad = gridObject.CreateChild("Grid");
        gridQuad.Layer = still;
        gridQuad.AddComponent<MeshFilter>(f => f.SharedMesh = BackgroundArt.Quad(BackgroundArt.Size, BackgroundArt.Size / 2f, "Grid"));
        gridQuad.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.UnlitTransparent)
        {
            MainTexture = BackgroundArt.GridTexture,
            Color = new Color(255, 255, 255, 90),
            Name = "BackgroundGrid",
        });
        var grid = gridObject.AddComponent<SwitcherBackgroundGridEffect>(g => g.Settings = settings);
        return root.AddComponent<SwitcherBackground>(b =>
        {
            b.Sprite = spriteRenderer;
            b.GridEffect = grid;
            b.Settings = settings;
        });
    }
}
