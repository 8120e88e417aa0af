using System.Reflection;
using NetArchTest.Rules;

namespace VantorsMatch.Tests;

/// <summary>The layers point one way: engine below host below game, and inside the game nothing below the UI calls it.</summary>
public sealed class LayerTests
{
    private static readonly Assembly Engine = typeof(global::Switcher.Engine.Game).Assembly;
    private static readonly Assembly Host = typeof(global::Host.Loop.MainLoop).Assembly;
    private static readonly Assembly Game = typeof(Program).Assembly;

    // Checked on the assembly's references: a type outside the standard library cannot be used without one.
    [Fact]
    public void TheEngineUsesOnlyTheSharedModelAndTheStandardLibrary() =>
        Assert.All(Engine.GetReferencedAssemblies(), reference => Assert.True(
            reference.Name is "SharedModel" or "netstandard" or "mscorlib" || reference.Name!.StartsWith("System", StringComparison.Ordinal),
            "The engine references " + reference.Name));

    [Fact]
    public void TheHostUsesNoGameNamespace() =>
        Holds(Types.InAssembly(Host).ShouldNot().HaveDependencyOnAny("VantorsMatch", "Switcher"));

    [Fact]
    public void NoGameFileUsesRaylib() =>
        Holds(Types.InAssemblies([Game, Engine, typeof(SharedModel.Logging.ILogger).Assembly]).ShouldNot().HaveDependencyOn("Raylib_cs"));

    // The debug console's windows are the host's to draw: the game lays out its own through host types only.
    [Fact]
    public void NoGameFileUsesImGui() =>
        Holds(Types.InAssemblies([Game, Engine, typeof(SharedModel.Logging.ILogger).Assembly]).ShouldNot().HaveDependencyOn("ImGuiNET"));

    [Theory]
    [InlineData("VantorsMatch.Storage")]
    [InlineData("VantorsMatch.Economy")]
    [InlineData("VantorsMatch.Analytics")]
    public void StorageEconomyAndAnalyticsUseNoUi(string layer) =>
        Holds(Types.InAssembly(Game).That().ResideInNamespace(layer).ShouldNot().HaveDependencyOn("VantorsMatch.Ui"));

    [Fact]
    public void OnlyTheCompositionRootKnowsTheCompositionRoot() =>
        Holds(Types.InAssembly(Game).That().DoNotResideInNamespace("VantorsMatch.Root").And().DoNotHaveName(nameof(Program))
            .ShouldNot().HaveDependencyOn("VantorsMatch.Root"));

    // The common widgets see the foundation only through its event hubs and the few services and components they are built on.
    [Fact]
    public void TheCommonWidgetsReachTheFoundationOnlyThroughItsHubsAndNamedServices() =>
        Holds(Types.InAssembly(Game).That().ResideInNamespace("VantorsMatch.Ui.Common").Should().OnlyHaveDependenciesOn(
            "System", "Microsoft", "Host", "SharedModel", "Newtonsoft",
            "VantorsMatch.Ui",
            "VantorsMatch.Foundation.Events",
            "VantorsMatch.Foundation.Legal.WebpageOpener",
            "VantorsMatch.Foundation.Animation.ButtonClickAudio",
            "VantorsMatch.Foundation.Infrastructure.Localization.ILocalizationService",
            "VantorsMatch.Foundation.Infrastructure.Localization.LocalizedStringType",
            "VantorsMatch.Foundation.Infrastructure.Localization.LocalizationTableType",
            "VantorsMatch.Foundation.Infrastructure.Localization.ILocaleListener",
            "VantorsMatch.Foundation.Infrastructure.Localization.ILocalizedValue",
            "VantorsMatch.Foundation.Infrastructure.Localization.LocalizedEntry",
            "VantorsMatch.Foundation.Infrastructure.SystemInfo.ISystemInfoProvider",
            "VantorsMatch.Foundation.Animation.PunchObjectAnimation",
            "VantorsMatch.Foundation.Animation.ScaleAndRotationAnimation",
            "VantorsMatch.Foundation.Time.TimeStringService",
            "VantorsMatch.Foundation.Time.PeriodicUpdater",
            "VantorsMatch.Storage.Player.IPlayerWalletService",
            "VantorsMatch.Storage.Synced.Wallet",
            "VantorsMatch.Economy",
            "VantorsMatch.Analytics.Events",
            "VantorsMatch.Analytics.Tracker.ITracker",
            "VantorsMatch.Foundation.Legal.IUrlOpener",
            "VantorsMatch.Foundation.Time.ITimeProvider",
            "VantorsMatch.Foundation.Sound.ISoundGroupPlayer",
            "VantorsMatch.Foundation.Features.IFeatureUnlockLevels",
            "VantorsMatch.Foundation.Features.FeatureType",
            "VantorsMatch.Foundation.GameEvents.IGameEventService",
            "VantorsMatch.Foundation.GameStates.IGameStateService",
            "VantorsMatch.Foundation.GameStates.GameStateId",
            "VantorsMatch.Storage.Player.IPlayerProfileService",
            "VantorsMatch.Storage.Player.IPlayerInventoryService",
            "VantorsMatch.Storage.Synced.PlayerProfileData",
            "VantorsMatch.Storage.PlayerIdentity.AccountSignInService",
            "VantorsMatch.Storage.PlayerIdentity.AccountSignInStatus",
            "VantorsMatch.LiveEvents.Services.Collections.CollectionProgress",
            "VantorsMatch.LiveEvents.Services.TimeLimitedBoosters.ITimeLimitedBoosterService",
            "VantorsMatch.Storage.PlayerIdentity.IPlayerIdentityService",
            "VantorsMatch.Storage.PlayerIdentity.PlayerId",
            "VantorsMatch.LiveEvents.Services.Collections.CollectionsEntryData",
            "VantorsMatch.Economy.Design.Elements.FeatureUnlock",
            "VantorsMatch.Economy.Design.Elements.NewFeatureUnlockService",
            "VantorsMatch.LiveEvents.ITournamentService",
            "VantorsMatch.LiveEvents.Services.Tournaments.TournamentType",
            "VantorsMatch.Storage.Player.IPlayerDataService",
            "VantorsMatch.Storage.Files.ISaveFailureHandler",
            "VantorsMatch.Storage.Files.SaveFailureReason",
            "VantorsMatch.Storage.Synced.TournamentsData",
            "VantorsMatch.Storage.Synced.Tournaments",
            "VantorsMatch.Storage.Synced.TournamentSaveData",
            "VantorsMatch.Storage.Synced.PlayerLevelData",
            "VantorsMatch.Foundation.Features.IFeatureAvailabilityService",
            "VantorsMatch.Foundation.Preferences.IUserPreferences",
            "VantorsMatch.Foundation.Environments.EnvironmentService",
            "VantorsMatch.Foundation.Settings.SettingsConstants",
            "VantorsMatch.Foundation.Haptics.IHapticsCapabilities",
            "VantorsMatch.Foundation.Support.IHelpshiftSessionHandler",
            "VantorsMatch.Foundation.Support.ISupport",
            "VantorsMatch.Foundation.HotKeys.IHotKeyHandler",
            "VantorsMatch.Analytics.Attribution.IAttributionService",
            "VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService",
            "VantorsMatch.Foundation.PublicBoardEvents.AdEgpUsedEventArgs",
            "VantorsMatch.Foundation.PublicBoardEvents.AdFailedEventArgs",
            "VantorsMatch.Analytics.Collectors.BoosterToTransactionMapper"));

    private static void Holds(ConditionList rule)
    {
        var result = rule.GetResult();
        Assert.True(result.IsSuccessful, "Types that break the rule: " + string.Join(", ", result.FailingTypeNames ?? []));
    }
}
