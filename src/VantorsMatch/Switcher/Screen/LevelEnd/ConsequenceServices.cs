using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents.Features;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Missions;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>What the consequence panels read to decide which of them apply and what they show.</summary>
public sealed record ConsequenceServices(
    ILifeManager LifeManager,
    IFeatureAvailabilityService FeatureAvailabilityService,
    IDailyMissionService DailyMissionService,
    IMissionViewDataProviderHandler MissionViewDataProviderHandler,
    ICollectionsService CollectionsService,
    ICollectionsTracker CollectionsTracker,
    ISkyTrialsService SkyTrialsService,
    IUiStyles UiStyles,
    IOstrelsChallengeService OstrelsChallengeService,
    ILocalizationService LocalizationService);
