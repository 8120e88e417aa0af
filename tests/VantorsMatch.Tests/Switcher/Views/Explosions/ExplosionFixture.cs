using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using SharedModel.Grid;
using SharedModel.Logging;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.Logging;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Explosions;

/// <summary>
/// The board's explosion views on a headless host over the shipped design: the registry, its pools and the board's
/// effect spawner with the shipped effects, a camera with its shaker, a position converter for a 9 x 9 board, and a
/// sound player and haptics that record what they are asked for.
/// </summary>
internal sealed class ExplosionFixture : IDisposable
{
    public const double STEP = 1.0 / 100.0;
    public const int ROWS = 9;

    private static readonly Lazy<TileViewDesignSo> Design = new(() => TileViewDesignLoader.Load(ContentFolder.Path(), "Switcher"));

    private readonly LifetimeScope _scope;

    /// <param name="without">A view type left without a pool.</param>
    public ExplosionFixture(ExplosionViewType? without = null)
    {
        var design = Design.Value;
        var explosions = design.Explosions;
        Scene = Host.Scenes.CreateScene("Explosions");
        var cameraObject = Scene.CreateGameObject("Camera");
        Camera = cameraObject.AddComponent<Camera>(c => c.Orthographic = true);
        Shaker = cameraObject.AddComponent<CameraShaker>();
        Board = Scene.CreateGameObject("Board").Transform;
        var pools = BoardViewPartTemplates(explosions, without);
        var effects = ByType(design.BoardEffects);
        _scope = Scene.CreateGameObject("Scope").AddComponent<LifetimeScope>(scope => scope.AddInstallation(builder =>
        {
            builder.RegisterInstance<ILoggerFactory>(new EngineLoggerFactory(Host.Log));
            builder.RegisterInstance<ISwitcherAudioPlayer>(Sounds);
            builder.RegisterInstance<IHaptics>(Haptics);
            builder.RegisterInstance<IViewPositionConverter>(new NineRows());
            builder.RegisterComponent(Camera);
            builder.RegisterComponent(Shaker);
            builder.Register(resolver => resolver.Instantiate(EffectSpawner.CreateTemplate(effects), Board).GetComponent<EffectSpawner>()!, Lifetime.Singleton);
            builder.Register(resolver => resolver.Instantiate(pools, Board).GetComponent<ExplosionViewPools>()!, Lifetime.Singleton);
            builder.Register(resolver => resolver.Instantiate(new GameObjectTemplate("ExplosionViews", root => root.AddComponent<ExplosionViews>()), Board)
                .GetComponent<ExplosionViews>()!, Lifetime.Singleton);
        }));
        Host.RunFrame(STEP);
        Views = _scope.Container.Resolve<ExplosionViews>();
        Pools = _scope.Container.Resolve<ExplosionViewPools>();
        Spawner = _scope.Container.Resolve<EffectSpawner>();
        Shaker.SetCameraOrigin();
    }

    public HeadlessGameHost Host { get; } = new();

    public Host.Scenes.Scene Scene { get; }

    public Camera Camera { get; }

    public CameraShaker Shaker { get; }

    public Transform Board { get; }

    public BoardMaterials Materials { get; } = new();

    public TileViewFixture.RecordingAudioPlayer Sounds { get; } = new();

    public BoardScene.HeardHaptics Haptics { get; } = new();

    public ExplosionViews Views { get; }

    public ExplosionViewPools Pools { get; }

    public EffectSpawner Spawner { get; }

    public IEnumerable<string> Lines => Host.LogLines.Select(line => line.Line);

    public static Vector3 At(Point cell) => new NineRows().CoordToViewPos(cell);

    /// <summary>Runs the calls on the main loop, as the board presenter makes them.</summary>
    public void Do(Action action) => Host.Invoke(action);

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / STEP), STEP);

    /// <summary>The live (active) components of a type under the effect spawner or the board.</summary>
    public List<T> Live<T>()
        where T : Component
    {
        var found = new List<T>();
        Collect(Board, found);
        return found;
    }

    public void Dispose() => Host.Dispose();

    private GameObjectTemplate BoardViewPartTemplates(ExplosionViewsDesignSo explosions, ExplosionViewType? without)
    {
        var mappings = ExplosionViewTemplates.Mappings(explosions, Materials).Where(m => m.Type != without).ToList();
        return new GameObjectTemplate("ExplosionViewPools", root => root.AddComponent<ExplosionViewPools>(p => p.Mappings = mappings));
    }

    /// <summary>The count of live effects of a type (each effect object is named after its type here).</summary>
    public int Effects(EffectType type) => TileViewFixture.LiveEffects(Spawner, type);

    // The shipped effects, each object named after its effect type so that a test can tell them apart.
    private static EffectsMappingSo ByType(EffectsMappingSo shipped)
    {
        var mapping = new EffectsMappingSo();
        foreach (var effect in shipped.Effects)
        {
            mapping.Effects.Add(new EffectMapping
            {
                Name = effect.Name,
                Type = effect.Type,
                PoolSize = effect.PoolSize,
                ParticleSystem = Renamed(effect.ParticleSystem, effect.Type),
                EffectObject = Renamed(effect.EffectObject, effect.Type),
            });
        }
        return mapping;
    }

    private static GameObjectTemplate? Renamed(GameObjectTemplate? template, EffectType type) =>
        template == null ? null : new GameObjectTemplate(type.ToString(), template.Build);

    private static void Collect<T>(Transform parent, List<T> found)
        where T : Component
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }
            if (child.GameObject.GetComponent<T>() is { } component)
            {
                found.Add(component);
            }
            Collect(child, found);
        }
    }

    /// <summary>The view positions of a board of nine rows: x to the right, y up from the bottom row.</summary>
    internal sealed class NineRows : IViewPositionConverter
    {
        public Vector3 ModelPosToViewPos(Point modelPosition) => throw new NotSupportedException();

        public Vector3 CoordToViewPos(Point coord) => new(coord.x + 0.5f, ROWS - 1 - coord.y + 0.5f, 0f);

        public Vector3 CoordToViewPos(Vector2 coord) => new(coord.X + 0.5f, ROWS - 1 - coord.Y + 0.5f, 0f);

        public Point ViewPosToCoord(Vector3 viewPosition) => new((int)MathF.Floor(viewPosition.X), ROWS - 1 - (int)MathF.Floor(viewPosition.Y));

        public bool TryGetViewPosToCoord(Vector3 viewPosition, float deadZoneBorder, out Point coord)
        {
            coord = ViewPosToCoord(viewPosition);
            return true;
        }
    }
}
