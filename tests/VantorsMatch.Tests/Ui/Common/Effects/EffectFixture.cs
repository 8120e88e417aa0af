using Host.Container;
using Host.Loop;
using Host.Objects;
using Host.Particles;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Tests.Ui.Common.Effects;

/// <summary>A headless host with a container for pooled effects and a spawner over the mapping a test gives.</summary>
internal sealed class EffectFixture : IDisposable
{
    public EffectFixture()
    {
        var builder = new ContainerBuilder();
        builder.RegisterInstance<IUiSoundPlayer>(Sounds);
        Container = builder.Build();
        Scene = Host.Scenes.CreateScene("Board");
    }

    public HeadlessGameHost Host { get; } = new();

    public IObjectResolver Container { get; }

    public Host.Scenes.Scene Scene { get; }

    public RecordingLoggerFactory Logs { get; } = new();

    public RecordingSounds Sounds { get; } = new();

    public EffectSpawner Spawner(params EffectMapping[] mappings) => Spawner(null, mappings);

    /// <summary>A spawner of a build of that environment (a test build warns of pools that grow).</summary>
    public EffectSpawner Spawner(VantorsMatch.Foundation.Environments.EnvironmentService? environment, params EffectMapping[] mappings)
    {
        var spawner = Scene.CreateGameObject("Effects").AddComponent<EffectSpawner>(s => s.Mapping = new EffectsMappingSo { Effects = [.. mappings] });
        spawner.Construct(Container, Logs, environment);
        return spawner;
    }

    /// <summary>A particle effect that lives a moment and then stops; its name tells which template made it.</summary>
    public static GameObjectTemplate Burst(string name) => new(name, root => root.AddComponent<ParticleSystem>(p =>
    {
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 3));
        p.StartLifetime = 0.2f;
        p.Duration = 0.1f;
        p.Looping = false;
        p.PlayOnAwake = false;
    }));

    public static GameObjectTemplate Plain(string name) => new(name, _ => { });

    public void Dispose()
    {
        Container.Dispose();
        Host.Dispose();
    }

    public sealed class RecordingSounds : IUiSoundPlayer
    {
        public List<string> Played { get; } = new();

        public void PlaySoundGroup(string soundGroup, float volumeFactor, float pitchShift, float delaySeconds) => Played.Add(soundGroup);
    }
}
