/*
 * Builds a root scope from the real installers of the foundation services and checks that the
 * pieces find each other. The constructor registers test doubles for what lies outside these
 * installers, such as the tracker, the time and the player data, and runs one frame to build the
 * scope. The tests then resolve services from it, raise events at one end and look at what arrives
 * at the other.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Analytics.AbTesting;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.GameEvents;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Json;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents.Features;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation;

public sealed class FoundationInstallersTests : IDisposable
{
    /// <summary>
    /// The tracker and the selected level are kept as fields because tests read the one and set the
    /// other; the container gets these same instances.
    /// </summary>
    private readonly RecordingTracker _tracker = new();
    private readonly SelectedLevelService _selectedLevel = new();
    private readonly RootScopeHarness _harness;

    public FoundationInstallersTests()
    {
        _harness = new RootScopeHarness(builder =>
        {
            FirebaseInstaller.Configure(builder);
            ConfigServiceInstaller.Configure(builder);
            JsonInstaller.Configure(builder);
            builder.RegisterInstance<ITracker>(_tracker);
            builder.RegisterInstance<ITimeProvider>(new MockTimeProvider());
            builder.RegisterInstance<IGameStateService>(new ScriptedGameStateService());
            builder.RegisterInstance<ISyncedStorages>(new InMemorySyncedStorages());
            builder.RegisterInstance<IPlayerDataService>(new PlayerAtLevel());
            builder.RegisterInstance<ITimeLimitedEventService>(new NoTimeLimitedEvents());
            builder.RegisterInstance(_selectedLevel);

            EventHubsInstaller.Configure(builder);
            AnalyticsEventsInstaller.Configure(builder);
            PublicBoardEventsInstaller.Configure(builder);
            GameEventServiceInstaller.Configure(builder);
            AbTestingInstaller.Configure(builder);
            FeatureGatesInstaller.Configure(builder);
            TutorialSaveInstaller.Configure(builder);
        });
        // The scope is built during this frame. Should that fail, the harness's log lines become
        // the assertion message, which shows the cause here instead of in a later Resolve.
        _harness.Host.RunFrame(1 / 60.0);
        Assert.True(_harness.Scope.IsBuilt, string.Join("\n", _harness.Lines));
    }

    /// <summary>
    /// xUnit runs the constructor before and Dispose after each test, so no two tests share a
    /// container.
    /// </summary>
    public void Dispose() => _harness.Dispose();

    [Fact]
    public void EveryHubIsOneInstanceForTheWholeRun()
    {
        Assert.Same(_harness.Resolve<SharedUiEvents>(), _harness.Resolve<SharedUiEvents>());
        Assert.Same(_harness.Resolve<HomeTutorialEvents>(), _harness.Resolve<HomeTutorialEvents>());
        Assert.Same(_harness.Resolve<SwitcherTutorialEvents>(), _harness.Resolve<SwitcherTutorialEvents>());
        Assert.Same(_harness.Resolve<PopUpEvents>(), _harness.Resolve<PopUpEvents>());
        Assert.Same(_harness.Resolve<PurchaseEvents>(), _harness.Resolve<PurchaseEvents>());
        Assert.Same(_harness.Resolve<LevelEvents>(), _harness.Resolve<LevelEvents>());
        Assert.Same(_harness.Resolve<UserEvents>(), _harness.Resolve<UserEvents>());
        Assert.Same(_harness.Resolve<SceneLoadingEvents>(), _harness.Resolve<SceneLoadingEvents>());
        // Raising and listening go through different interfaces, which must lead to one object:
        // with two instances, what the board raises would reach no subscriber. The same holds for
        // the game event service below.
        Assert.Same(_harness.Resolve<IBoardEventsInvoker>(), _harness.Resolve<IPublicBoardEvents>());
        Assert.Same(_harness.Resolve<GameEventService>(), _harness.Resolve<IGameEventService>());
    }

    [Fact]
    public void WhatTheBoardRaisesReachesTheGameEventsAndTheTracker()
    {
        var cleared = new List<LevelClearedEvent>();
        _harness.Resolve<IGameEventService>().OnLevelCleared += cleared.Add;
        // Nothing in this test starts the game event service or the analytics, so what arrives
        // below proves that the wiring itself has joined them to the board.
        var board = _harness.Resolve<IBoardEventsInvoker>();
        var level = new LevelMetaData { ProgressionId = 1, LevelOrdinal = 9 };
        // The selected level and the level's ordinal are both 9 here, so this test does not tell
        // which of them becomes LevelId.
        _selectedLevel.SelectedLevel = 9;

        board.LevelCompleted(level, 2, [], SwitcherLevelDifficulty.Regular, "", 5L, 1f, 0, new Dictionary<ComboType, int>());
        board.EgpExtraMovesPurchased(1, new EgpReward(900, 5, null), CurrencyType.Gold, level, 5L, 0);

        Assert.Equal(9, Assert.Single(cleared).LevelId);
        // The tracked list is compared as a whole: the purchase gives one event, and the completed
        // level before it gives none.
        Assert.Equal([new EgpUsed3(5L, 9, 1, 0, "com.vantors.match.egp", 1, 0)], _tracker.Tracked);
    }

    [Fact]
    public void TheGatesAndTheTutorialsAreServedOverTheAbTests()
    {
        // The A/B tests are initialized before the gates are asked, as the gates take their
        // answers from them.
        _harness.Resolve<IAbTestingService>().Initialize(true);

        Assert.False(_harness.Resolve<IFeatureAvailabilityService>().IsFeatureAvailable(FeatureType.EgpAds));
        Assert.True(_harness.Resolve<IFeatureAvailabilityService>().IsFeatureAvailable(FeatureType.HelpshiftSupport));
        Assert.False(_harness.Resolve<ITutorialSaveService>().IsCompleted(TutorialName.DailyMissions));
        // The count covers what Initialize and the three questions above have tracked together.
        Assert.Equal(3, _tracker.Tracked.Count);
    }
}
