using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.AbTesting;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Features;
using VantorsMatch.LiveEvents;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The A/B testing service over the real defaults and debug overrides, a clock that moves when told, a tracker that
/// keeps its records and the synced save in memory. A started fixture stands for a later run over the same save.
/// </summary>
public sealed class AbTestingFixture
{
    public AbTestingFixture(InMemorySyncedStorages? storages = null)
    {
        Storages = storages ?? new InMemorySyncedStorages();
        Defaults = new DefaultConfigProviderImpl();
        Overrides = new OverrideConfigProvider(new InMemoryOverrideConfigLoader(), FixedEnvironmentProvider.Service(Environment.DEV), Loggers);
        Configuration = new RemoteCapableConfiguration(new ConfigurationService(Defaults, Overrides));
        Service = new AbTestingService(Configuration, new AbTestConfigs(), Loggers, Defaults, GameStates, Clock, Tracker, Storages);
        Gate = new FeatureAvailabilityService(Player, Configuration, new NoTimeLimitedEvents(), new FeatureUnlockLevels(Configuration), Service);
    }

    public InMemorySyncedStorages Storages { get; }

    public RecordingLoggerFactory Loggers { get; } = new();

    public DefaultConfigProviderImpl Defaults { get; }

    public OverrideConfigProvider Overrides { get; }

    public RemoteCapableConfiguration Configuration { get; }

    public ScriptedGameStateService GameStates { get; } = new();

    public MockTimeProvider Clock { get; } = new();

    public RecordingTracker Tracker { get; } = new();

    public PlayerAtLevel Player { get; } = new();

    public AbTestingService Service { get; }

    public FeatureAvailabilityService Gate { get; }

    public AbTestSaveData Saved => Storages.AbTests.Stored!;

    public AbTestingFixture Started()
    {
        Service.Initialize(true);
        return this;
    }

    /// <summary>The same save, opened by the next run of the app.</summary>
    public AbTestingFixture NextRun() => new(Storages);
}
