/*
 * Carries out the hub's debug actions: the members marked with a category are the options, and the
 * private helpers hold the steps they share. Many options change a service or the stored building
 * record, then enqueue a game state so that the hub is entered again and shows the new data, and
 * leave a breadcrumb. The building options pick plots with FreePlots and write them with
 * BuildAndStore, while the unlock options go through UnlockWorld. The object lives in a child
 * scope that is disposed when the hub is left, so typed amounts last for one visit.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using Host.Gui;
using Host.Tasks;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.Hub.Screens.RateUs;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.Events.Tournaments;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.DebuggerTools;

/// <summary>The console's page of the hub: worlds and buildings, collections, Ziv Eredor, Ostrel's Challenge and a few dialogs.</summary>
public sealed class HubDebugOptions
{
    private readonly HubDebugServices _services;
    private readonly HubWorldDebugServices _world;
    private readonly HubEventsDebugServices _events;

    public HubDebugOptions(HubDebugServices services, HubWorldDebugServices world, HubEventsDebugServices events)
    {
        _services = services;
        _world = world;
        _events = events;
    }

    /// <summary>
    /// Read when AddCollectionsProgress runs, and zero until set. The range is only metadata on the
    /// property; the setter itself accepts any int.
    /// </summary>
    [Category(DebuggerTitles.COLLECTIONS)]
    [Range(0, 100000)]
    public int CollectionsProgress { get; set; }

    /// <summary>
    /// Handed to SetProgress, so it is the value to set, whereas CollectionsProgress is an amount
    /// to add.
    /// </summary>
    [Category(DebuggerTitles.SKY_TRIALS)]
    [Range(0, 6)]
    public int SkyTrialsProgress { get; set; }

    private IBreadcrumbService Breadcrumbs => _services.Breadcrumbs;

    private ISyncedStorage<BackendBuildingData> Buildings => _world.SyncedStorages.BackendBuildingDataStorage;

    /// <summary>
    /// Empties each world's buildings and puts its stage level back to 0, but keeps the world
    /// entries themselves, so the list of worlds in the record does not shrink.
    /// </summary>
    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void RemoveBuildings()
    {
        Buildings.Update(record =>
        {
            foreach (var world in record.WorldDataList)
            {
                world.SubgridDataList.Clear();
                world.StageLevel = 0;
            }
        });
        // The sync is started after the record has changed and is not awaited, so the reload below
        // does not wait for the backend.
        _world.PlayerData.SyncPlayerDataAsync().Forget();
        Reload();
        Hide();
        Breadcrumbs.Used(nameof(RemoveBuildings));
    }

    /// <summary>
    /// The unlock options differ only in the id they pass. It must equal a world id of the
    /// progressions exactly, or UnlockWorld throws before anything is stored. The breadcrumb is
    /// left there too, so these options add none.
    /// </summary>
    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void UnlockCity() => UnlockWorld("city");

    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void UnlockFood() => UnlockWorld("food");

    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void UnlockSakura() => UnlockWorld("sakura");

    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void UnlockWestern() => UnlockWorld("western");

    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void UnlockFunfair() => UnlockWorld("funfair");

    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void UnlockSnow() => UnlockWorld("snow");

    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void UnlockHaunted() => UnlockWorld("haunted");

    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void UnlockToyFactory() => UnlockWorld("toyfactory");

    [Category(DebuggerTitles.UNLOCK_WORLD)]
    public void UnlockPenAndPaper() => UnlockWorld("penandpaper");

    [Category(DebuggerTitles.OSTRELS_CHALLENGE)]
    public void ResetOstrelsChallengeState()
    {
        _events.OstrelsChallenge.Reset();
        Reload();
        Breadcrumbs.Used(nameof(ResetOstrelsChallengeState));
    }

    /// <summary>
    /// Builds on the free non-premium plots except the one with the highest group id. With group
    /// ids 1, 3, 3, 2 the strict comparison keeps the first 3 free, and the plots with 1, 3 and 2
    /// are built.
    /// </summary>
    [Category(DebuggerTitles.PLACE_BUILDINGS)]
    public void FinishWorldExceptOne()
    {
        var plots = FreePlots(includePremium: false, ActiveSubgridComponents());
        // One plot must stay free, so with fewer than two there is nothing to build; the hub is
        // not entered again and no breadcrumb is left.
        if (plots.Count < 2)
        {
            return;
        }
        var kept = plots[0];
        foreach (var plot in plots)
        {
            if (plot.GetGroupId() > kept.GetGroupId())
            {
                kept = plot;
            }
        }
        // Removed only after the loop, because changing a list while enumerating it throws.
        plots.Remove(kept);
        BuildAndStore(plots, stageLevel: 2);
        EnterHub();
        Breadcrumbs.Used(nameof(FinishWorldExceptOne));
    }

    /// <summary>
    /// Builds on the premium plots as well. With no free plot it returns at once, so neither the
    /// tutorial nor the next world's unlock is touched.
    /// </summary>
    [Category(DebuggerTitles.PLACE_BUILDINGS)]
    public void FinishWorldFull()
    {
        var plots = FreePlots(includePremium: true, ActiveSubgridComponents());
        if (plots.Count == 0)
        {
            return;
        }
        BuildAndStore(plots, stageLevel: 3);
        _world.Tutorials.Complete(TutorialName.EnterWorldPlaceBuilding);
        // Asked after BuildAndStore, so that the check runs with the finished world already in the
        // record. When a world is due, UnlockWorld leaves its own breadcrumb ahead of the one
        // below.
        var (due, next) = _world.WorldUnlock.ShouldUnlockNextWorld();
        if (due && next != null)
        {
            UnlockWorld(next.Id);
        }
        EnterHub();
        Breadcrumbs.Used(nameof(FinishWorldFull));
    }

    /// <summary>
    /// Takes its plots from the subgrid service's active ones instead of searching the scenes, and
    /// leaves the first free one unbuilt: of A, B and C, only B and C are built. With one or none,
    /// nothing is built, yet the hub is still entered again.
    /// </summary>
    [Category(DebuggerTitles.PLACE_BUILDINGS)]
    public void FinishStage()
    {
        var plots = FreePlots(includePremium: false, _world.Subgrids.GetActiveSubgrids());
        if (plots.Count >= 2)
        {
            plots.RemoveAt(0);
        }
        else
        {
            plots.Clear();
        }
        // A null stage level leaves the stored one as it is.
        BuildAndStore(plots, stageLevel: null);
        EnterHub();
        Breadcrumbs.Used(nameof(FinishStage));
    }

    [Category(DebuggerTitles.COLLECTIONS)]
    public void AddCollectionsProgress()
    {
        _events.Collections.AddProgress(CollectionsProgress);
        Reload();
        Breadcrumbs.UsedWithAmount(nameof(AddCollectionsProgress), CollectionsProgress);
    }

    /// <summary>
    /// Adds the sum of the tiers' targets on top of the progress already made, not just what is
    /// missing: targets of 10, 20 and 30 add 60.
    /// </summary>
    [Category(DebuggerTitles.COLLECTIONS)]
    public void CompleteCollections()
    {
        var total = 0;
        foreach (var tier in _events.Collections.GetAllRewardTiers())
        {
            total += tier.TargetAmount;
        }
        _events.Collections.AddProgress(total);
        Reload();
        Breadcrumbs.Used(nameof(CompleteCollections));
    }

    [Category(DebuggerTitles.COLLECTIONS)]
    public void ResetCollectionsProgress()
    {
        // The level in play must not bring its count back on top of the reset.
        _events.CollectionsTracker.ProcessLevelFailed(default(LevelFailedEventArgs));
        _events.Collections.ResetProgress();
        Reload();
        Breadcrumbs.Used(nameof(ResetCollectionsProgress));
    }

    /// <summary>
    /// Clears the viewed mark before the dialog is opened. The dialog is not awaited, so the
    /// breadcrumb is left while it may still be open.
    /// </summary>
    [Category(DebuggerTitles.COLLECTIONS)]
    public void OpenCollectionsIntroDialog()
    {
        _events.Collections.SetViewed(false);
        _services.Ui.ShowDialogAsync<UiCollectionsDialog>().Forget();
        Breadcrumbs.Used(nameof(OpenCollectionsIntroDialog));
    }

    [Category(DebuggerTitles.SKY_TRIALS)]
    public void AddSkyTrialsProgress()
    {
        _events.SkyTrials.SetProgress(SkyTrialsProgress);
        Breadcrumbs.UsedWithAmount(nameof(AddSkyTrialsProgress), SkyTrialsProgress);
    }

    [Category(DebuggerTitles.SKY_TRIALS)]
    public void ResetSkyTrialsProgress()
    {
        _events.SkyTrials.Reset();
        Reload();
        Breadcrumbs.Used(nameof(ResetSkyTrialsProgress));
    }

    // Only the cached copy ends: the next fetch from the backend brings the real end back.
    [Category(DebuggerTitles.TOURNAMENTS)]
    public void EndLocalEndOfContentTournament()
    {
        foreach (var competition in _events.Tournaments.CachedCompetitionsDictionary.Values)
        {
            // Stops at the first cached tournament of this type. When none matches, the panel
            // stays open and no breadcrumb is left.
            if (competition.Tournament.Type == TournamentType.EndOfContent)
            {
                competition.Tournament.End = _events.Time.UnixTimestampUtc;
                Hide();
                Breadcrumbs.Used(nameof(EndLocalEndOfContentTournament));
                return;
            }
        }
    }

    [Category(DebuggerTitles.TOURNAMENTS)]
    public void SetNextLevelEoC()
    {
        _events.Tournaments.IncrementRoundsClearedInTournament(_events.Tournaments.CurrentTournamentId);
        Reload();
        Hide();
        Breadcrumbs.Used(nameof(SetNextLevelEoC));
    }

    [Category(DebuggerTitles.TOURNAMENTS)]
    public void ResetLevelProgressionEoC()
    {
        _events.Tournaments.ResetTournamentProgress(_events.Tournaments.CurrentTournamentId);
        Reload();
        Hide();
        Breadcrumbs.Used(nameof(ResetLevelProgressionEoC));
    }

    [Category(DebuggerTitles.TOURNAMENTS)]
    public void ShowEnterEndOfContentUi()
    {
        _services.Ui.ShowDialogAsync<UiEnterTournamentDialog>().Forget();
        Breadcrumbs.Used(nameof(ShowEnterEndOfContentUi));
    }

    [Category(DebuggerTitles.TOURNAMENTS)]
    public void ShowEndOfContentLeaderboardUi()
    {
        _services.Ui.ShowDialogAsync<UiTournamentDialog, TournamentClaimResult?>(new UiTournamentDialogParameters(null)).Forget();
        Breadcrumbs.Used(nameof(ShowEndOfContentLeaderboardUi));
    }

    /// <summary>
    /// Closes whichever dialog is current, without checking its type, and leaves a breadcrumb only
    /// if there was one.
    /// </summary>
    [Category(DebuggerTitles.TOURNAMENTS)]
    public void CloseEndOfContentLeaderboardUi()
    {
        if (_services.Ui.TryGetCurrentDialog(out var dialog))
        {
            dialog.CloseDialog();
            Breadcrumbs.Used(nameof(CloseEndOfContentLeaderboardUi));
        }
    }

    [Category(DebuggerTitles.RATE_US)]
    public void ShowRateUsDialog()
    {
        _services.Ui.ShowDialogAsync<UiRateUsDialog>().Forget();
        Breadcrumbs.Used(nameof(ShowRateUsDialog));
    }

    [Category(DebuggerTitles.DIALOG)]
    public void ShowPolaroidDialog()
    {
        // The dialog needs a world to show, so without a current one nothing happens.
        if (_world.Worlds.CurrentWorld is not { } world)
        {
            return;
        }
        _services.Ui.ShowDialogAsync<UiPolaroidDialog>(new UiPolaroidDialogParameters(world, 0)).Forget();
        Breadcrumbs.Used(nameof(ShowPolaroidDialog));
    }

    [Category(DebuggerTitles.DIALOG)]
    public void OpenUpdateRequiredDialog() => _services.Ui.ShowDialogAsync<UiUpdateRequiredDialog>().Forget();

    [Category(DebuggerTitles.DIALOG)]
    public void OpenUpdateAvailableDialog() => _services.Ui.ShowDialogAsync<UiUpdateAvailableDialog>().Forget();

    // A world the game does not have would stop the hub from loading: such an id is refused, and the save stays as it is.
    private void UnlockWorld(string worldId)
    {
        if (!IsKnownWorld(worldId))
        {
            throw new InvalidOperationException("This build has no world \"" + worldId + "\"; nothing was unlocked.");
        }
        _world.WorldUnlock.UnlockWorld(new WorldData { WorldName = worldId, StageLevel = 0 });
        Hide();
        // For "city" the breadcrumb reads "Debug console used: UnlockWorld id: city".
        Breadcrumbs.Used("UnlockWorld id: " + worldId);
    }

    /// <summary>
    /// Searches the worlds of each progression. The comparison is ordinal, so "City" does not match
    /// "city".
    /// </summary>
    private bool IsKnownWorld(string worldId)
    {
        foreach (var progression in _world.Progression.Progressions)
        {
            foreach (var world in progression.Worlds)
            {
                if (world.Id == worldId)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Collects the subgrids that are active in the hierarchy, root by root through the loaded
    /// scenes. That order decides which plot FinishWorldExceptOne keeps when group ids tie.
    /// </summary>
    private List<ISubgrid> ActiveSubgridComponents()
    {
        var found = new List<Subgrid>();
        var plots = new List<ISubgrid>();
        foreach (var scene in _world.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                // The list is reused, and emptying it keeps one root's subgrids from being carried
                // over to the next.
                found.Clear();
                root.GetComponentsInChildren(found);
                foreach (var subgrid in found)
                {
                    if (subgrid.GameObject.ActiveInHierarchy)
                    {
                        plots.Add(subgrid);
                    }
                }
            }
        }
        return plots;
    }

    /// <summary>
    /// Returns a new list, so callers can remove plots from it without changing the source.
    /// </summary>
    private static List<ISubgrid> FreePlots(bool includePremium, IEnumerable<ISubgrid> plots)
    {
        var free = new List<ISubgrid>();
        foreach (var plot in plots)
        {
            if (!plot.Occupied && (includePremium || !plot.IsPremium()))
            {
                free.Add(plot);
            }
        }
        return free;
    }

    // The scene is not touched: the hub reads the record again when it is entered.
    private void BuildAndStore(List<ISubgrid> plots, int? stageLevel)
    {
        // Without a current world nothing is written, though the callers still go on to enter the
        // hub.
        var worldId = _world.Worlds.CurrentWorld?.Id;
        if (worldId == null)
        {
            return;
        }
        // Buildings and stage level are changed in one update, so the record is not stored with
        // just one of them.
        Buildings.Update(record =>
        {
            foreach (var plot in plots)
            {
                record.AddBuilding(worldId, plot.GetId(), plot.GetSetPieceId());
            }
            if (stageLevel is { } level)
            {
                record.UpdateStageLevel(worldId, level);
            }
        });
    }

    /// <summary>
    /// Enqueues the hub by its fixed id, without waiting for the change, and hides the panel.
    /// </summary>
    private void EnterHub()
    {
        _services.GameStates.EnqueueGameStateAsync(GameStateId.Hub).Forget();
        Hide();
    }

    /// <summary>
    /// Enqueues the state that is current now, so that it is entered afresh. The panel stays as it
    /// is; options that want it closed call Hide themselves.
    /// </summary>
    private void Reload()
    {
        var states = _services.GameStates;
        states.EnqueueGameStateAsync(states.CurrentGameStateId).Forget();
    }

    private void Hide() => _services.Console.HidePanel();
}
