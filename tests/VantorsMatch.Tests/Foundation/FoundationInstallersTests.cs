using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameEvents;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Json;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation;

public sealed class FoundationInstallersTests : IDisposable
{
    private readonly RecordingTracker tracker = new();
    private readonly SelectedLevelService selectedLevel = new();
    private readonly RootScopeHarness harness;

    public FoundationInstallersTests()
    {
        harness = new RootScopeHarness(builder =>
        {
            FirebaseInstaller.Configure(builder);
            ConfigServiceInstaller.Configure(builder);
            JsonInstaller.Configure(builder);
            builder.RegisterInstance<ITracker>(tracker);
            builder.RegisterInstance<ITimeProvider>(new MockTimeProvider());
            builder.RegisterInstance<IGameStateService>(new ScriptedGameStateService());
            builder.RegisterInstance<ISyncedStorages>(new InMemorySyncedStorages());
            builder.RegisterInstance<IPlayerDataService>(new PlayerAtLevel());
            builder.RegisterInstance<ITimeLimitedEventService>(new NoTimeLimitedEvents());
            builder.RegisterInstance(selectedLevel);

            EventHubsInstaller.Configure(builder);
            AnalyticsEventsInstaller.Configure(builder);
            PublicBoardEventsInstaller.Configure(builder);
            GameEventServiceInstaller.Configure(builder);
            AbTestingInstaller.Configure(builder);
            FeatureGatesInstaller.Configure(builder);
            TutorialSaveInstaller.Configure(builder);
        });
        harness.Host.RunFrame(1 / 60.0);
        Assert.True(harness.Scope.IsBuilt, string.Join("\n", harness.Lines));
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void EveryHubIsOneInstanceForTheWholeRun()
    {
        Assert.Same(harness.Resolve<SharedUiEvents>(), harness.Resolve<SharedUiEvents>());
        Assert.Same(harness.Resolve<HomeTutorialEvents>(), harness.Resolve<HomeTutorialEvents>());
        Assert.Same(harness.Resolve<SwitcherTutorialEvents>(), harness.Resolve<SwitcherTutorialEvents>());
        Assert.Same(harness.Resolve<PopUpEvents>(), harness.Resolve<PopUpEvents>());
        Assert.Same(harness.Resolve<PurchaseEvents>(), harness.Resolve<PurchaseEvents>());
        Assert.Same(harness.Resolve<LevelEvents>(), harness.Resolve<LevelEvents>());
        Assert.Same(harness.Resolve<UserEvents>(), harness.Resolve<UserEvents>());
        Assert.Same(harness.Resolve<SceneLoadingEvents>(), harness.Resolve<SceneLoadingEvents>());
        Assert.Same(harness.Resolve<IBoardEventsInvoker>(), harness.Resolve<IPublicBoardEvents>());
        Assert.Same(harness.Resolve<GameEventService>(), harness.Resolve<IGameEventService>());
    }

    [Fact]
    public void WhatTheBoardRaisesReachesTheGameEventsAndTheTracker()
    {
        var cleared = new List<LevelClearedEvent>();
        harness.Resolve<IGameEventService>().OnLevelCleared += cleared.Add;
        var board = harness.Resolve<IBoardEventsInvoker>();
        var level = new LevelMetaData { ProgressionId = 1, LevelOrdinal = 9 };
        selectedLevel.SelectedLevel = 9;

        board.LevelCompleted(level, 2, [], SwitcherLevelDifficulty.Regular, "", 5L, 1f, 0, new Dictionary<ComboType, int>());
        board.EgpExtraMovesPurchased(1, new EgpReward(900, 5, null), CurrencyType.Gold, level, 5L, 0);

        Assert.Equal(9, Assert.Single(cleared).LevelId);
        Assert.Equal([new EgpUsed3(5L, 9, 1, 0, "com.vantors.match.egp", 1, 0)], tracker.Tracked);
    }

    [Fact]
    public void TheGatesAndTheTutorialsAreServedOverTheAbTests()
    {
        harness.Resolve<IAbTestingService>().Initialize(true);

        Assert.False(harness.Resolve<IFeatureAvailabilityService>().IsFeatureAvailable(FeatureType.EgpAds));
        Assert.True(harness.Resolve<IFeatureAvailabilityService>().IsFeatureAvailable(FeatureType.HelpshiftSupport));
        Assert.False(harness.Resolve<ITutorialSaveService>().IsCompleted(TutorialName.DailyMissions));
        Assert.Equal(3, tracker.Tracked.Count);
    }

    private sealed class NoTimeLimitedEvents : ITimeLimitedEventService
    {
        public void Initialize()
        {
        }
    }
}
