/*
 * Fills the container builder with the live events' reward appliers, services, entry points and
 * dialog templates. Almost everything is registered by type and built by the container; only the
 * shared random source and the asset definitions are handed over as ready instances.
 * LiveEventsHubEntry ties the services together at run time, refreshing them as the hub state is
 * entered. It also takes a collections service and a game state service, which Install does not
 * register, so the scope must get them elsewhere. The dialogs go through the Template helper,
 * which pairs a handle type with the factory of its view.
 */
using Host.Container;
using SharedModel.Randomness;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.LiveEvents.Services.EndOfContent;
using VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents;

/// <summary>
/// The weekly scheduler, Ziv Eredor, Ostrel's Challenge and their refresh on entering the hub, and the end-of-content
/// tournaments, for the root scope.
/// </summary>
public sealed class LiveEventsInstaller : Installer<LiveEventsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        // The rewards of the live events join the economy's appliers, after them as before.
        builder.Register<TimeLimitedBoosterRewardApplier>(Lifetime.Singleton).As<IRewardApplier>().AsSelf();
        builder.Register<TournamentRewardApplier>(Lifetime.Singleton).As<IRewardApplier>().AsSelf();
        // Registered as an instance, so consumers that resolve SharedRandom from this registration
        // draw from one sequence, and an added draw shifts the values that later draws get.
        builder.RegisterInstance(new SharedRandom(new SystemRandomProvider()));
        builder.Register<TimeLimitedEventFactoryManager>(Lifetime.Singleton).As<ITimeLimitedEventFactoryManager>();
        // Not an entry point: the boot sequence initialises it once the first sync is done.
        builder.Register<TimeLimitedEventService>(Lifetime.Singleton).As<ITimeLimitedEventService>();
        builder.Register<SkyTrialsTracking>(Lifetime.Singleton);
        builder.RegisterEntryPoint<SkyTrialsService>().As<ISkyTrialsService>().AsSelf();
        builder.Register<OstrelsChallengeLevelResults>(Lifetime.Singleton);
        builder.Register<OstrelsChallengeStateTimer>(Lifetime.Singleton);
        builder.Register<OstrelsChallengeLevels>(Lifetime.Singleton);
        builder.Register<OstrelsChallengeTracking>(Lifetime.Singleton);
        builder.RegisterEntryPoint<OstrelsChallengeService>().As<IOstrelsChallengeService>();
        // The entry point registration is what gets Start called, and Start subscribes to the game
        // state changes. Registered as a plain service, the class would not refresh anything on
        // entering the hub by itself.
        builder.RegisterEntryPoint<LiveEventsHubEntry>().AsSelf();
        // One registration serves both interfaces, so the tournament service also answers as an
        // end-of-content place.
        builder.RegisterEntryPoint<TournamentService>().As<ITournamentService>().As<IEndOfContentPlace>();
        builder.Register<IProgressionIdProvider, ProgressionIdProvider>(Lifetime.Singleton);
        // The factories below are passed as delegates and not called here. They share one delegate
        // type, so the compiler does not notice a handle paired with another dialog's view.
        Template<UiSkyTrialsStartDialog>(builder, UiSkyTrialsStartDialogView.CreateTemplate);
        Template<UiSkyTrialsFindingPlayersDialog>(builder, UiSkyTrialsFindingPlayersDialogView.CreateTemplate);
        Template<UiSkyTrialsFailDialog>(builder, UiSkyTrialsFailDialogView.CreateTemplate);
        Template<UiSkyTrialsWinDialog>(builder, UiSkyTrialsWinDialogView.CreateTemplate);
        Template<UiOstrelsChallengeInfoDialog>(builder, UiOstrelsChallengeInfoDialogView.CreateTemplate);
        Template<UiOstrelsChallengeCompleteDialog>(builder, UiOstrelsChallengeCompleteDialogView.CreateTemplate);
        Template<UiOstrelsChallengeFinishDialog>(builder, UiOstrelsChallengeFinishDialogView.CreateTemplate);
        Template<UiOstrelsChallengeStartDialog>(builder, UiOstrelsChallengeStartDialogView.CreateTemplate);
        Template<UiOstrelsChallengeFailHubDialog>(builder, UiOstrelsChallengeFailHubDialogView.CreateTemplate);
        Template<UiOstrelsChallengeQuitDialog>(builder, UiOstrelsChallengeQuitDialogView.CreateTemplate);
        Template<UiOstrelsChallengeClaimAndQuitDialog>(builder, UiOstrelsChallengeClaimAndQuitDialogView.CreateTemplate);
        Template<UiOstrelsChallengePregameDialog>(builder, UiOstrelsChallengePregameDialogView.CreateTemplate);
        Template<UiOstrelsChallengeRewardsDialog>(builder, UiOstrelsChallengeRewardsDialogView.CreateTemplate);
        Template<UiOstrelsChallengeSwitcherWinDialog>(builder, UiOstrelsChallengeSwitcherWinDialogView.CreateTemplate);
    }

    /// <summary>
    /// The asset key comes from the handle type alone, so registration and lookup agree only while
    /// both use the same type. THandle has no constraint, hence a type that is no dialog handle
    /// still compiles.
    /// </summary>
    private static void Template<THandle>(ContainerBuilder builder, Func<Host.Objects.GameObjectTemplate> create) =>
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(THandle)), create));
}
