/*
 * Decides what a player is told they would lose by leaving a level, and steps a dialog through it.
 * The constructor does the whole selection: it reads the state of the events, lives, streak and
 * missions, fills the panels that apply with their amounts and texts, queues them and shows the
 * first. After that the queue only shrinks, one panel for each ProcessConsequences call, until a
 * call finds it empty and closes the dialog. State that changes while the dialog is open is
 * therefore not picked up.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// Walks a dialog through the consequences of leaving its level: at its start it picks the panels that apply, orders
/// them by priority, keeps the first four and shows the first; each later step shows the next one, and the step after
/// the last closes the dialog with the result it is given. The panels seen are kept for analytics.
/// </summary>
public sealed class ConsequencePresenter<T>
{
    /// <summary>
    /// Outside a challenge six types can apply at once. With one panel each, Default, Streak, Quest
    /// and Collections are kept, and Missions and Lives are dropped.
    /// </summary>
    public const int MAX_CONSEQUENCES = 4;
    public const string CHALLENGE_NAME_KEY = "OstrelsChallenge_Name";
    public const string CHALLENGE_CONSEQUENCE_KEY = "Challenge_Consequence";

    /// <summary>
    /// The position in this array is the priority, first shown first. A new type needs an entry
    /// here and a case in QueuedPanels, which rejects types it does not know.
    /// </summary>
    private static readonly ConsequenceType[] Priorities =
    [
        ConsequenceType.Default, ConsequenceType.OstrelsChallengeCollections, ConsequenceType.Streak, ConsequenceType.Quest,
        ConsequenceType.Collections, ConsequenceType.Missions, ConsequenceType.Lives,
    ];

    private readonly IUiDialogHandle<T> _handle;
    private readonly IConsequencesView _view;
    private readonly int _currentStreak;
    private readonly ConsequenceServices _services;
    private readonly CollectionEventDisplayData? _displayData;
    private readonly IReadOnlyList<UiConsequencePanel> _consequencePanelsFromView;
    private readonly Queue<UiConsequencePanel> _consequencePanelQueue;
    /// <summary>
    /// Filled when a panel is shown, not when it is queued, so panels the player never reached are
    /// absent. It stores the enum's numbers, so renumbering ConsequenceType changes what GetSteps
    /// reports.
    /// </summary>
    private readonly List<int> _stepsSeenAsIntegers = new();

    public ConsequencePresenter(IUiDialogHandle<T> handle, IConsequencesView view, int currentStreak, T defaultResult, ConsequenceServices services,
        CollectionEventDisplayData? displayData)
    {
        _handle = handle ?? throw new ArgumentNullException(nameof(handle));
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _services = services ?? throw new ArgumentNullException(nameof(services));
        _currentStreak = currentStreak;
        _displayData = displayData;
        _consequencePanelsFromView = view.GetConsequencePanels();
        // Needs the fields above, as the selection reads the services, the streak, the display
        // data and the view's panels.
        _consequencePanelQueue = QueuedPanels();
        // Shows the first panel straight away. The default result is used only if no panel is
        // shown, in which case the dialog is closed from within this constructor.
        ProcessConsequences(defaultResult);
    }

    /// <summary>The order the panels come in, by type.</summary>
    public static IReadOnlyList<ConsequenceType> PanelPriorities => Priorities;

    public int MaxConsequences => MAX_CONSEQUENCES;

    /// <summary>Whether the next <see cref="ProcessConsequences"/> closes the dialog.</summary>
    public bool WillNextProcessCloseDialog() => _consequencePanelQueue.Count == 0;

    /// <summary>Shows the next panel, or closes the dialog with the result when none is left.</summary>
    public void ProcessConsequences(T result)
    {
        // A panel destroyed since it was queued ends the walk: the remaining ones are dropped and
        // the dialog closes, just as with an empty queue.
        if (_consequencePanelQueue.TryDequeue(out var panel) && !panel.IsDestroyed)
        {
            _stepsSeenAsIntegers.Add((int)panel.ConsequenceType);
            _view.SetPanelActive(panel.ConsequenceType, panel.EnablePimblet);
            _view.SetPanelStyle(_services.UiStyles.Current);
            return;
        }
        _consequencePanelQueue.Clear();
        _handle.CloseDialog(result);
    }

    /// <summary>The types of the panels shown, in order, joined by commas: "0,1,4".</summary>
    public string GetSteps() => string.Join(",", _stepsSeenAsIntegers);

    private Queue<UiConsequencePanel> QueuedPanels()
    {
        // These states are read once, before the loop, so that all panels are judged by the same
        // values.
        var inChallenge = _services.OstrelsChallengeService.IsPlayerCurrentlyInEvent();
        var infiniteLives = _services.LifeManager.HasInfiniteLives();
        var collections = _services.CollectionsService;
        var collectionsOpen = _services.FeatureAvailabilityService.IsFeatureEnabled(FeatureType.Collections) && collections.IsEventActive()
            && !collections.IsComplete();
        // The tracker is asked only while a collection is open; otherwise the progress is 0, which
        // keeps the collections panel out.
        var collectionProgress = collectionsOpen ? _services.CollectionsTracker.GetCurrentCollectionProgress() : 0;
        var skyTrialsAtRisk = _services.SkyTrialsService.HasEventStarted() && !_services.SkyTrialsService.HasReachedGoal();
        // A streak of 0 leaves nothing to lose, so its panel needs at least 1.
        var streakAtRisk = _services.FeatureAvailabilityService.IsFeatureEnabled(FeatureType.Streak) && _currentStreak >= 1;
        var missionsEnabled = _services.FeatureAvailabilityService.IsFeatureEnabled(FeatureType.DailyMission);

        var selected = new List<UiConsequencePanel>();
        foreach (var panel in _consequencePanelsFromView)
        {
            // The order within each condition matters: the Fill methods change the panel, so they
            // stand last and run only once the panel is otherwise accepted. Their result counts
            // too: FillMissions can still turn its panel down, while the others return true. In a
            // challenge the streak, collections, lives and quest panels give way to the challenge
            // panel.
            var take = panel.ConsequenceType switch
            {
                ConsequenceType.Default => true,
                ConsequenceType.Streak => streakAtRisk && !inChallenge,
                ConsequenceType.Collections => collectionsOpen && collectionProgress >= 1 && !inChallenge && FillCollections(panel, collectionProgress),
                ConsequenceType.Missions => missionsEnabled && !_services.DailyMissionService.AreAllMissionsComplete() && FillMissions(panel),
                ConsequenceType.Lives => !infiniteLives && !inChallenge,
                ConsequenceType.Quest => skyTrialsAtRisk && !inChallenge && FillQuest(panel),
                ConsequenceType.OstrelsChallengeCollections => inChallenge && FillChallenge(panel, collectionsOpen, collectionProgress),
                _ => false,
            };
            if (take)
            {
                selected.Add(panel);
            }
        }
        // A stable sort: panels of one type keep the view's order.
        var ordered = selected.Where(panel => !panel.IsDestroyed).OrderBy(panel => Priority(panel.ConsequenceType)).Take(MAX_CONSEQUENCES);
        // The query above is lazy and runs here. The limit applies after sorting, so it cuts the
        // lowest priorities and not the view's last panels.
        return new Queue<UiConsequencePanel>(ordered);
    }

    private static int Priority(ConsequenceType type)
    {
        var index = Array.IndexOf(Priorities, type);
        // IndexOf gives -1 for an unlisted type, which would sort it first; the array's length
        // puts it last instead.
        return index < 0 ? Priorities.Length : index;
    }

    private bool FillCollections(UiConsequencePanel panel, int collectionProgress)
    {
        panel.PrimaryLossItem?.Initialize(collectionProgress, _displayData?.EventTargetSprite);
        // The cast lets the fallback mix a localized value with a plain string; without event data
        // the argument is an empty text.
        panel.SetLocalizedArguments((object?)_displayData?.TargetItemName ?? string.Empty);
        return true;
    }

    private bool FillQuest(UiConsequencePanel panel)
    {
        panel.PrimaryLossItem?.Initialize(_services.SkyTrialsService.GetSkyTrialsData().Progress);
        return true;
    }

    private bool FillChallenge(UiConsequencePanel panel, bool collectionsOpen, int collectionProgress)
    {
        var challengeName = new LocalizedEntry(nameof(LocalizationTableType.ChallengeEvent), CHALLENGE_NAME_KEY);
        // With collection progress at stake, the challenge panel also carries that loss in its
        // second item and its text takes two arguments. Otherwise the item is hidden and the text
        // is switched to an entry that needs only the challenge's name.
        if (collectionsOpen && collectionProgress > 0)
        {
            panel.SecondaryLossItem?.Initialize(collectionProgress, _displayData?.EventTargetSprite);
            panel.SetLocalizedArguments(challengeName, (object?)_displayData?.TargetItemNameConsequences ?? string.Empty);
            return true;
        }
        panel.SecondaryLossItem?.SetActive(false);
        panel.SetLocalizedEntry(nameof(LocalizationTableType.ChallengeEvent), CHALLENGE_CONSEQUENCE_KEY);
        panel.SetLocalizedArguments(challengeName);
        return true;
    }

    // The progress made in this level and not yet banked: one special mission in the first item, one destroy mission in the second.
    private bool FillMissions(UiConsequencePanel panel)
    {
        // Both items start hidden, so one for which no mission is found stays out of sight.
        panel.PrimaryLossItem?.SetActive(false);
        panel.SecondaryLossItem?.SetActive(false);
        var specialShown = false;
        var destroyShown = false;
        foreach (var mission in _services.DailyMissionService.GetMissions())
        {
            switch (mission)
            {
                // The first mission of a kind with a buffered amount wins and later ones are
                // passed over. Given create-special with 0, combine-specials with 2 and destroy
                // with 5, the first item shows 2 and the second 5.
                case SwitcherCombineSpecialsMission or SwitcherCreateSpecialMission when !specialShown && mission.ProgressData.BufferAmount >= 1:
                    ShowMission(panel.PrimaryLossItem, mission);
                    specialShown = true;
                    break;
                case SwitcherDestroyMatchableMission when !destroyShown && mission.ProgressData.BufferAmount >= 1:
                    ShowMission(panel.SecondaryLossItem, mission);
                    destroyShown = true;
                    break;
            }
            // The breaks inside the switch leave only the switch; this one ends the loop once both
            // items are taken.
            if (specialShown && destroyShown)
            {
                break;
            }
        }
        // False when no mission has buffered progress, which keeps the panel out of the queue.
        return specialShown || destroyShown;
    }

    private void ShowMission(UiLossItem? item, IMission mission)
    {
        // Items are optional on a panel, so a missing one is passed over.
        if (item != null && mission.ProgressData.BufferAmount > 0)
        {
            item.Initialize(mission.ProgressData.BufferAmount, _services.MissionViewDataProviderHandler.GetViewDataFor(mission).Sprite);
        }
    }
}
