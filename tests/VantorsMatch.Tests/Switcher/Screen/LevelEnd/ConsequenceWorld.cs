/*
 * Turns a handful of settable properties into the ConsequenceServices and the factory that the
 * level-end presenters are built from. The interface stubs answer through lambdas that read the
 * properties at call time, so a later change is seen by the next call. Enabled is the exception,
 * as its array is handed over when Services runs. Dialog tests reach all this through Factory.
 */
using SharedModel.DailyMissions;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Missions;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Switcher.Screen.LevelEnd;

/// <summary>The player's world as the consequence panels read it, set by the test; by default nothing is at stake but the life.</summary>
internal sealed class ConsequenceWorld
{
    public bool InChallenge { get; set; }

    public bool InfiniteLives { get; set; }

    public bool CollectionsActive { get; set; }

    public bool CollectionsComplete { get; set; }

    public int CollectionProgress { get; set; }

    public bool SkyTrialsStarted { get; set; }

    public bool SkyTrialsGoalReached { get; set; }

    /// <summary>
    /// Above zero from the start, so a test that starts the sky trials has progress to lose without
    /// setting any.
    /// </summary>
    public int SkyTrialsProgress { get; set; } = 3;

    public bool AllMissionsComplete { get; set; }

    /// <summary>
    /// GetMissions hands out this very list, so missions added after the factory is made are still
    /// seen.
    /// </summary>
    public List<IMission> Missions { get; } = new();

    /// <summary>
    /// Assign a new array before calling Services or Factory; features already built keep the one
    /// they were given.
    /// </summary>
    public FeatureType[] Enabled { get; set; } = [FeatureType.Collections, FeatureType.Streak, FeatureType.DailyMission];

    /// <summary>
    /// Stubbed members are named by strings, so renaming one on its interface gives no compile
    /// error here. A mission's view data key comes from its type name, for example
    /// "mission/SwitcherDestroyMatchableMission".
    /// </summary>
    public ConsequenceServices Services(ILocalizationService localization) => new(
        InterfaceStub<ILifeManager>.With(("HasInfiniteLives", _ => InfiniteLives)),
        new FixedFeatures(Enabled),
        InterfaceStub<IDailyMissionService>.With(("AreAllMissionsComplete", _ => AllMissionsComplete), ("GetMissions", _ => Missions)),
        InterfaceStub<IMissionViewDataProviderHandler>.With(("GetViewDataFor", args => new MissionViewData("mission/" + args[0]!.GetType().Name, string.Empty))),
        InterfaceStub<ICollectionsService>.With(("IsEventActive", _ => CollectionsActive), ("IsComplete", _ => CollectionsComplete),
            ("GetEventTarget", _ => SwitcherElementType.MatchableRed), ("GetTargetItemName", _ => new LocalizedStringReference()),
            ("GetTargetItemNameConsequences", _ => new LocalizedStringReference())),
        InterfaceStub<ICollectionsTracker>.With(("GetCurrentCollectionProgress", _ => CollectionProgress)),
        InterfaceStub<ISkyTrialsService>.With(("HasEventStarted", _ => SkyTrialsStarted), ("HasReachedGoal", _ => SkyTrialsGoalReached),
            ("GetSkyTrialsData", _ => new SkyTrialsData { Progress = SkyTrialsProgress })),
        new UiStyles(),
        InterfaceStub<IOstrelsChallengeService>.With(("IsPlayerCurrentlyInEvent", _ => InChallenge)),
        localization);

    /// <summary>
    /// Builds fresh services on each call, but they read the same world, so two presenters made
    /// from it see the same stakes.
    /// </summary>
    public ConsequencePresenterFactory Factory(ILocalizationService localization) =>
        new(Services(localization), InterfaceStub<ISwitcherElementMap>.With(("GetSprite", _ => "matchable/red")));

    /// <summary>A create-special mission and a destroy mission with progress made in this level.</summary>
    public void BufferMissions()
    {
        var special = new SwitcherCreateSpecialMission(10, SwitcherSpecialType.Any);
        special.ProgressData.AddBufferedProgress(2);
        var destroy = new SwitcherDestroyMatchableMission(30, SwitcherColor.Red);
        destroy.ProgressData.AddBufferedProgress(7);
        // Added first and without buffered progress, so a panel that merely took the first two
        // missions would not show the expected 2 and 7.
        Missions.Add(new SwitcherCompleteLevelMission(3, SharedModel.Levels.SwitcherLevelDifficulty.Regular));
        Missions.Add(special);
        Missions.Add(destroy);
    }
}
