using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Logging;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>
/// Tile views on a headless host, made from their templates through a scope that injects an effect spawner (every
/// effect type a marker object named after its type), a position converter and a sound player that records what it is
/// asked to play, with the frame of the host's clock it was asked in.
/// </summary>
internal sealed class TileViewFixture : IDisposable
{
    public const double STEP = 1.0 / 100.0;

    private readonly LifetimeScope _scope;

    public TileViewFixture(params EffectType[] effects)
    {
        var mapping = new EffectsMappingSo();
        foreach (var type in effects.Length > 0 ? effects : Enum.GetValues<EffectType>())
        {
            var name = type.ToString();
            mapping.Effects.Add(new EffectMapping
            {
                Name = name,
                Type = type,
                PoolSize = 2,
                EffectObject = new GameObjectTemplate(name, root => root.AddComponent<PooledObjectReleaserTimed>(r => r.Lifetime = 100f)),
            });
        }
        Scene = Host.Scenes.CreateScene("Tiles");
        var camera = Scene.CreateGameObject("Camera").AddComponent<Camera>();
        Container = Scene.CreateGameObject("Container").Transform;
        _scope = Scene.CreateGameObject("Scope").AddComponent<LifetimeScope>(scope => scope.AddInstallation(builder =>
        {
            builder.RegisterInstance<ILoggerFactory>(new EngineLoggerFactory(Host.Log));
            builder.RegisterInstance<ISwitcherAudioPlayer>(Sounds);
            builder.RegisterInstance(new UiPositionConverter(camera));
            builder.Register(resolver => resolver.Instantiate(EffectSpawner.CreateTemplate(mapping), Container).GetComponent<EffectSpawner>()!, Lifetime.Singleton);
            builder.Register(resolver => resolver.Instantiate(new GameObjectTemplate("Element8ViewUpdater", r => r.AddComponent<Element8ViewUpdater>()), Container)
                .GetComponent<Element8ViewUpdater>()!, Lifetime.Singleton);
            builder.Register(resolver => resolver.Instantiate(new GameObjectTemplate("Element23ViewUpdater", r => r.AddComponent<Element23ViewUpdater>()), Container)
                .GetComponent<Element23ViewUpdater>()!, Lifetime.Singleton);
            builder.RegisterInstance<IUiSoundPlayer>(new SilentUiSounds());
        }));
        Host.RunFrame(STEP);
        Spawner = _scope.Container.Resolve<EffectSpawner>();
        Looks = new TileLooks();
    }

    public HeadlessGameHost Host { get; } = new();

    public Host.Scenes.Scene Scene { get; }

    public Transform Container { get; }

    public RecordingAudioPlayer Sounds { get; } = new();

    public EffectSpawner Spawner { get; }

    public TileLooks Looks { get; }

    public IObjectResolver Resolver => _scope.Container;

    /// <summary>A view of the template drawn under the key with the settings, on a pool of its own, taken and given its data.</summary>
    public T Make<T>(string key, TileViewSettings settings, TileViewType type = TileViewType.Matchable, int color = 0, bool animate = false)
        where T : BaseTileView => Host.Invoke(() => MakeNow<T>(key, settings, type, color, animate));

    /// <summary>Runs the calls on the main loop, as the board view makes them.</summary>
    public void Do(Action action) => Host.Invoke(action);

    private T MakeNow<T>(string key, TileViewSettings settings, TileViewType type, int color, bool animate)
        where T : BaseTileView
    {
        var pool = new CustomObjectPool<BaseTileView, PooledObjectReleaserBase>(TileViewTemplates.Create(key, settings, Looks), Resolver, 1, 10, Container);
        Pools.Add(pool);
        var view = (T)pool.Get();
        view.Transform.Position = new Vector3(2f, 3f, 0f);
        view.SetData(type, new SharedModel.Grid.Point(2, 3), color, 1, null);
        view.OnTileSpawned(animate);
        return view;
    }

    public List<CustomObjectPool<BaseTileView, PooledObjectReleaserBase>> Pools { get; } = new();

    /// <summary>The live effects of a type under the spawner.</summary>
    public int Effects(EffectType type) => LiveEffects(Spawner, type);

    /// <summary>The live effects of a type under a spawner whose effect objects are named after their types.</summary>
    internal static int LiveEffects(EffectSpawner spawner, EffectType type)
    {
        var count = 0;
        for (var i = 0; i < spawner.Transform.ChildCount; i++)
        {
            var child = spawner.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.Name == type.ToString())
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Steps the clock by whole frames of <see cref="STEP"/> for about that many seconds.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / STEP), STEP);

    public void Dispose() => Host.Dispose();

    private sealed class SilentUiSounds : IUiSoundPlayer
    {
        public void PlaySoundGroup(string soundGroup, float volumeFactor, float pitchShift, float delaySeconds)
        {
        }
    }

    /// <summary>The sounds asked for, by name, with the host's time of the request.</summary>
    internal sealed class RecordingAudioPlayer : ISwitcherAudioPlayer
    {
        public List<string> Played { get; } = new();

        public void Initialize()
        {
        }

        public void InitBoard(SharedModel.Grid.Point size)
        {
        }

        public void Play(string name) => Played.Add(name);

        public void PlayAtPos(string name, Vector3 position) => Played.Add(name);

        public void PlayVariationAtPos(string name, Vector3 position, string variationName) => Played.Add(name + "/" + variationName);

        public SwitcherAudioHandle PlaySoundAtPositionWithHandle(string name, Vector3 position, string? variationName)
        {
            Played.Add(name + "/" + variationName);
            return new SwitcherAudioHandle();
        }
    }
}
