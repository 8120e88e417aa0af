/*
 * Runs the hub page of the debug console inside a live game and checks what its options leave in
 * the synced saves, the log lines, the open dialogs and the console panel. xUnit builds a new
 * instance per test, so the game in the field is not shared between tests. The constructor enters
 * the hub before a test body runs, because the page is only found among the console's options once
 * the hub has added it. Tests act through Run, or through Reload where an option restarts the hub,
 * and read the saves or log afterwards.
 */
using Host.Gui;
using SharedModel.Tests.TestSupport;
using VantorsMatch.DebuggerTools;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.DebuggerTools;

public sealed class HubDebugOptionsTests : IDisposable
{
    private readonly DebugToolsGame _game = new();

    public HubDebugOptionsTests()
    {
        DebuggerToolsLifetimeScopeTests.EnterHub(_game.Game);
    }

    /// <summary>
    /// Looked up again at each access, because a hub reload brings a new page and a kept reference
    /// would point at the old one. First throws if the console holds no hub page, so the hub must
    /// be entered before this is read.
    /// </summary>
    private HubDebugOptions Page => (HubDebugOptions)_game.Console.Options.First(o => o.Container is HubDebugOptions).Container;

    private ISyncedStorage<BackendBuildingData> Buildings => _game.Resolve<ISyncedStorages>().BackendBuildingDataStorage;

    [Fact]
    public void UnlockingAWorldThatIsUnlockedChangesNothingButHidesAndLeavesItsBreadcrumb()
    {
        // The first unlock puts the city in the save, so the snapshot below already holds it and
        // the second unlock is the repeat under test.
        Run(() => Page.UnlockCity());
        var before = Json(Buildings.GetOrDefault());

        Run(() =>
        {
            // Opened first so that the hidden panel asserted below is the option's doing and not
            // just the panel's starting state.
            _game.Console.ShowPanel();
            Page.UnlockCity();
        });

        Assert.Equal(before, Json(Buildings.GetOrDefault()));
        Assert.False(_game.Console.IsPanelVisible);
        // Two lines, one from each call: the repeated unlock logs its breadcrumb although the save
        // stays the same.
        Assert.Equal(2, _game.Game.Lines.Count(l => l == RootDebugOptionsTests.Breadcrumb("UnlockWorld id: city")));
        Assert.Contains(Buildings.GetOrDefault().WorldDataList, w => w is { WorldName: "city", StageLevel: 0, SubgridDataList.Count: 0 });
    }

    [Fact]
    public void AWorldThisBuildDoesNotHaveIsRefusedAndTheSaveStaysAsItIs()
    {
        var before = Json(Buildings.GetOrDefault());
        Assert.True(_game.Console.TryGetOption(nameof(HubDebugOptions.UnlockToyFactory), out var option));

        // Invoked through the console and not on the page, because the refusal is read from the
        // console's LastError.
        Run(() => _game.Console.Invoke(option));

        Assert.Equal(before, Json(Buildings.GetOrDefault()));
        Assert.Contains("no world \"toyfactory\"", _game.Console.LastError, StringComparison.Ordinal);
    }

    [Fact]
    public void FinishingTheWorldButOneKeepsThePlotOfTheGreatestGroupAndSetsStageTwo()
    {
        // The free plots are counted before the option runs, as the expected number of buildings
        // comes from them. Inactive, occupied and premium plots are left out.
        var plots = _game.Game.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects)
            .SelectMany(r => { var list = new List<Subgrid>(); r.GetComponentsInChildren(list); return list; })
            .Where(s => s.GameObject.ActiveInHierarchy && !s.Occupied && !s.IsPremium()).ToList();
        Assert.True(plots.Count >= 2, "The first world has " + plots.Count + " free plots.");
        // On a tie the first plot in scene order wins: with groups 1, 2, 2 the kept plot is the
        // second one.
        var kept = plots.First(p => p.GetGroupId() == plots.Max(q => q.GetGroupId()));

        Run(() => Page.FinishWorldExceptOne());

        var world = Buildings.GetOrDefault().GetWorldData(_game.Game.Hub.Resolve<VantorsMatch.Foundation.Levels.WorldProvider>().CurrentWorld!.Id);
        Assert.Equal(2, world.StageLevel);
        // With five free plots, four buildings must be stored. The next assertion then makes sure
        // that the missing one is the kept plot and not some other.
        Assert.Equal(plots.Count - 1, world.SubgridDataList.Count);
        Assert.DoesNotContain(world.SubgridDataList, b => b.Id == kept.GetId());
    }

    [Fact]
    public void RemovingTheBuildingsLeavesEveryWorldUnlockedButEmptyAtStageZero()
    {
        // A second world is unlocked and the current one filled first, so that the removal has
        // more than one world to keep and buildings to clear.
        Run(() => Page.UnlockFood());
        Run(() => Page.FinishWorldFull());
        // Waits until the hub page is available again after finishing the world, since the next
        // line looks it up anew.
        DebuggerToolsLifetimeScopeTests.WaitForPage(_game.Game, VantorsMatch.Foundation.GameStates.GameStateId.Hub);

        Run(() => Page.RemoveBuildings());

        var worlds = Buildings.GetOrDefault().WorldDataList;
        Assert.True(worlds.Count >= 2);
        Assert.All(worlds, w => Assert.Equal((0, 0), (w.StageLevel, w.SubgridDataList.Count)));
    }

    [Fact]
    public void SkyTrialsProgressIsSetNotAdded()
    {
        // Held in a local so that the amount is set on the same page object whose option then
        // runs.
        var page = Page;
        page.SkyTrialsProgress = 5;
        Run(page.AddSkyTrialsProgress);
        page.SkyTrialsProgress = 3;

        // Progress already stands at 5 here, so adding 3 would give 8, while setting gives the 3
        // asserted below.
        Run(page.AddSkyTrialsProgress);

        Assert.Equal(3, _game.Resolve<ISyncedStorages>().SkyTrialsDataStorage.GetOrDefault().Progress);
        Assert.Contains(RootDebugOptionsTests.Breadcrumb("AddSkyTrialsProgress, amount: 3"), _game.Game.Lines);
    }

    [Fact]
    public void FinishingTheLastUnlockedWorldFullyUnlocksTheNextOneBeforeItsOwnBreadcrumb()
    {
        var worlds = _game.Game.Hub.Resolve<VantorsMatch.Hub.World.Progress.IWorldUnlockService>();
        var current = _game.Game.Hub.Resolve<VantorsMatch.Foundation.Levels.WorldProvider>().CurrentWorld!.Id;

        Run(() => Page.FinishWorldFull());

        var record = Buildings.GetOrDefault();
        Assert.Equal(3, record.GetWorldData(current).StageLevel);
        // Single also proves that exactly one other world was recorded, so the option unlocks one
        // world and not several.
        var unlocked = Assert.Single(record.WorldDataList, w => w.WorldName != current);
        Assert.Equal((0, 0), (unlocked.StageLevel, unlocked.SubgridDataList.Count));
        Assert.False(worlds.ShouldUnlockNextWorld().Due);
        var lines = _game.Game.Lines.ToList();
        var unlock = lines.IndexOf(RootDebugOptionsTests.Breadcrumb("UnlockWorld id: " + unlocked.WorldName));
        // The upper bound is the index just before the finish breadcrumb, so the unlock line must
        // come first. A missing unlock line gives -1 and fails the lower bound; a missing finish
        // line gives an upper bound of -2 and fails as well.
        Assert.InRange(unlock, 0, lines.IndexOf(RootDebugOptionsTests.Breadcrumb(nameof(HubDebugOptions.FinishWorldFull))) - 1);
        Assert.False(_game.Console.IsPanelVisible);
    }

    /// <summary>
    /// Covers two states in order: with no tournament cached the option leaves the panel open and
    /// logs nothing, and with one cached it changes the end time, hides the panel and logs.
    /// </summary>
    [Fact]
    public void EndingTheCachedTournamentMovesItsEndToNowAndWithoutOneChangesNothing()
    {
        var tournaments = _game.Resolve<ITournamentService>();
        Run(() =>
        {
            _game.Console.ShowPanel();
            Page.EndLocalEndOfContentTournament();
        });
        Assert.True(_game.Console.IsPanelVisible);
        Assert.DoesNotContain(RootDebugOptionsTests.Breadcrumb(nameof(HubDebugOptions.EndLocalEndOfContentTournament)), _game.Game.Lines);

        // An end at the largest long lies far from the present, so only a write by the option can
        // bring it into the range checked below.
        var competition = new Competition { Tournament = new TournamentData { TournamentId = Guid.NewGuid(), Type = TournamentType.EndOfContent, End = long.MaxValue } };
        Run(() => tournaments.CachedCompetitionsDictionary[competition.Tournament.TournamentId] = competition);
        Run(() => Page.EndLocalEndOfContentTournament());

        // End is read from the very object placed in the cache, so the option has to change that
        // object. The clock may run on by up to 5 seconds between the option and this check, but
        // the end may not lie in the future.
        Assert.InRange(_game.Resolve<VantorsMatch.Foundation.Time.ITimeProvider>().UnixTimestampUtc - competition.Tournament.End, 0, 5);
        Assert.False(_game.Console.IsPanelVisible);
        Assert.Contains(RootDebugOptionsTests.Breadcrumb(nameof(HubDebugOptions.EndLocalEndOfContentTournament)), _game.Game.Lines);
    }

    [Fact]
    public void TheTournamentsRoundIsMovedOnAndResetOnlyWhereProgressIsStored()
    {
        var tournaments = _game.Resolve<ITournamentService>();
        var storage = _game.Resolve<ISyncedStorages>().TournamentsDataStorage;
        var logger = new RecordingLoggerFactory().Create(nameof(HubDebugOptionsTests));

        // Nothing stored for the tournament: neither option writes anything.
        Reload(() => Page.SetNextLevelEoC());
        Assert.False(storage.GetOrDefault().Tournaments.ContainsKey(tournaments.CurrentTournamentId));

        // Creates the stored entry that both options require. From here the ordinal goes to 2 with
        // the next-level option and back to 1 with the reset.
        storage.Update(data => data.SetupTournamentData(tournaments.CurrentTournamentId));
        Reload(() => Page.SetNextLevelEoC());
        Assert.Equal(2, storage.GetOrDefault().GetTournamentLevelOrdinal(tournaments.CurrentTournamentId, logger));
        Reload(() => Page.ResetLevelProgressionEoC());
        Assert.Equal(1, storage.GetOrDefault().GetTournamentLevelOrdinal(tournaments.CurrentTournamentId, logger));
    }

    [Fact]
    public void TheTournamentDialogsOpenFromThePageAndTheCloseOptionClosesTheTopOne()
    {
        var ui = _game.Game.Container.Resolve<VantorsMatch.Ui.Framework.IUiService>();

        Run(() => Page.ShowEndOfContentLeaderboardUi());
        // The dialog may take longer to open than the three frames Run gives it, so the test
        // polls, bounded by 600. The close option needs the dialog to be open first.
        _game.Game.RunUntil(() => ui.IsDialogOpen<VantorsMatch.Hub.Events.Tournaments.UiTournamentDialog>(), 600);
        Run(() => Page.CloseEndOfContentLeaderboardUi());
        _game.Game.RunUntil(() => !ui.IsDialogOpen<VantorsMatch.Hub.Events.Tournaments.UiTournamentDialog>(), 600);
        Assert.Contains(RootDebugOptionsTests.Breadcrumb(nameof(HubDebugOptions.CloseEndOfContentLeaderboardUi)), _game.Game.Lines);

        Run(() => Page.ShowEnterEndOfContentUi());
        _game.Game.RunUntil(() => ui.IsDialogOpen<VantorsMatch.Hub.Events.Tournaments.UiEnterTournamentDialog>(), 600);
        Assert.True(ui.IsDialogOpen<VantorsMatch.Hub.Events.Tournaments.UiEnterTournamentDialog>());
    }

    [Fact]
    public void TheCollectionsIntroOptionMarksTheEventUnseenAndOpensItsDialog()
    {
        var collections = _game.Resolve<VantorsMatch.LiveEvents.Collections.ICollectionsService>();
        var ui = _game.Game.Container.Resolve<VantorsMatch.Ui.Framework.IUiService>();
        // Marked as viewed beforehand, so the dialog has to open even for an event the player has
        // already seen.
        collections.SetViewed(true);

        Run(() => Page.OpenCollectionsIntroDialog());

        _game.Game.RunUntil(() => ui.IsDialogOpen<VantorsMatch.Hub.Events.Collections.UiCollectionsDialog>(), 600);
        Assert.True(ui.IsDialogOpen<VantorsMatch.Hub.Events.Collections.UiCollectionsDialog>());
        Assert.Contains(RootDebugOptionsTests.Breadcrumb(nameof(HubDebugOptions.OpenCollectionsIntroDialog)), _game.Game.Lines);
    }

    [Fact]
    public void ThePolaroidOptionShowsTheCurrentWorldsPolaroidAtStageZero()
    {
        var ui = _game.Game.Container.Resolve<VantorsMatch.Ui.Framework.IUiService>();

        Run(() => Page.ShowPolaroidDialog());

        _game.Game.RunUntil(() => ui.IsDialogOpen<VantorsMatch.Hub.Screens.UiPolaroidDialog>(), 600);
        Assert.True(ui.IsDialogOpen<VantorsMatch.Hub.Screens.UiPolaroidDialog>());
        Assert.Contains(RootDebugOptionsTests.Breadcrumb(nameof(HubDebugOptions.ShowPolaroidDialog)), _game.Game.Lines);
    }

    /// <summary>
    /// xUnit calls this after each test, which ends that test's game.
    /// </summary>
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Text snapshots compare the whole record by value, and they keep the earlier state even if
    /// the stored object is later changed in place.
    /// </summary>
    private static string Json(BackendBuildingData data) => Newtonsoft.Json.JsonConvert.SerializeObject(data);

    // An option that reloads the hub: its page comes back with the new hub.
    private void Reload(Action action)
    {
        // The order matters: run the option, wait for the new hub's page, then cancel the pre-game
        // dialog that comes with the arrival, so the next option starts from a plain hub.
        Run(action);
        DebuggerToolsLifetimeScopeTests.WaitForPage(_game.Game, VantorsMatch.Foundation.GameStates.GameStateId.Hub);
        DebuggerToolsLifetimeScopeTests.CancelTheArrivalsPregameDialog(_game.Game);
    }

    /// <summary>
    /// Hands the action to the game's host and then runs three frames, so that work the action
    /// leaves for later frames can finish before the test asserts.
    /// </summary>
    private void Run(Action action)
    {
        _game.Game.Host.Invoke(action);
        _game.Game.RunFrames(3);
    }
}
