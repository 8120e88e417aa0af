using System.Numerics;
using Host.Ui;
using SharedModel.DailyMissions;
using SharedModel.Levels;
using Switcher.Engine;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Hub.Events;

/// <summary>
/// A level-15 player during the red tiles' collection, back in the hub from a won level with red tiles not seen yet:
/// the slider fills and passes a tier, the tier's reward dialog pays it, a click on the slider shows the ladder with
/// the tier completed, the missions dialog claims the mission the win completed, and a click on a row leads through
/// the pre-game dialog onto the next level's board. Every step is a click of the mouse; the level is won by the
/// board's auto-play. The frames are kept under "screenshots" (events-slider-mid-fill, events-tier-reward,
/// events-ladder, events-missions, events-next-level).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class EventScreensWindowTests
{
    private const int MAX_FRAMES = 6000;
    private const int SEEN = 10;
    private const int CARRIED = 12;
    private const int FIRST_TIER = 20;
    private const int MOVES_TO_WIN = 80;

    [WindowFact]
    public void A_won_level_fills_the_slider_past_a_tier_pays_it_and_the_mouse_goes_on_through_the_ladder_and_missions_to_the_next_level()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Boot))
        {
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" });
            first.Host.Invoke(() => first.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(15));
            first.RunFrames(5);
        }

        // The red tiles' collection runs from Thursday to Monday: the game's clock is moved to a Saturday noon.
        using var session = new HubWindowSession(device.Path, maxFrames: MAX_FRAMES,
            onRootBuilt: root => ((EngineDevTimeProvider)root.Container.Resolve<ITimeProvider>()).Add(TimeSpan.FromSeconds(UntilNextSaturdayNoon())));
        var root = session.Root.Container;
        var ui = root.Resolve<UiService>();
        var states = root.Resolve<IGameStateService>();
        // The event windows that open by themselves on the way in are closed; from here on the test answers.
        var answered = new List<string>();
        ui.DialogOpened += dialog => answered.Add(dialog.GetType().Name);
        session.RunUntil(() => HubView(ui) is { PlayButton.GameObject.ActiveInHierarchy: true } && !ui.TryGetCurrentDialog(out _) && !InputBlocked(root));
        session.RunFrames(120);
        Assert.False(ui.TryGetCurrentDialog(out _), string.Join(", ", answered));
        BootDialogAnswers.StopAnswering(ui);
        var collections = root.Resolve<ISyncedStorages>().CollectionsDataStorage;
        Assert.Equal(SharedModel.Switcher.SwitcherElementType.MatchableRed, collections.GetOrDefault().TargetItem);
        // Ten red tiles seen in an earlier visit and twelve more collected since; the first tier wants twenty.
        collections.Update(record =>
        {
            record.Viewed = true;
            record.LastSeenProgress = SEEN;
            record.Progress = SEEN + CARRIED;
        });
        // One of today's missions is a won level, which this level completes; the other two ask for more than one
        // level gives, so a row is still open afterwards whatever the board's seed deals.
        var missions = root.Resolve<IDailyMissionService>();
        if (missions.GetMissions().Count == 0)
        {
            missions.SetupDailyMissionData(true);
        }
        var day = missions.GetMissions();
        var beat = Math.Max(0, day.FindIndex(mission => mission is SwitcherCompleteLevelMission));
        var others = new Queue<IMission>([new SwitcherDestroyMatchableMission(1_000, SharedModel.Switcher.SwitcherColor.Red),
            new SwitcherCreateSpecialMission(500, SwitcherSpecialType.Any)]);
        for (var i = 0; i < day.Count; i++)
        {
            var replaced = i == beat || others.Count == 0 ? new SwitcherCompleteLevelMission(1, SwitcherLevelDifficulty.Regular) : others.Dequeue();
            replaced.MissionNumber = day[i].MissionNumber;
            day[i] = replaced;
        }
        missions.Save();

        // Play, the pre-game dialog's OK, and the board's auto-play wins level 15.
        session.Click(HubView(ui)!.PlayButton!.RectTransform.WorldRect.Center);
        var pregame = PregameDialog(session, ui);
        root.Resolve<SelectedLevelService>().AutoPlay = true;
        session.Click(pregame.OkButton!.RectTransform.WorldRect.Center);
        WinTheBoard(session, ui, states);

        // Back in the hub the slider plays the unseen tiles: captured halfway to the tier.
        UiCollectionsHubView? hub = null;
        session.RunUntil(() => (hub = ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiCollectionsHubView>()) is { Slider.Slider.Slider: not null });
        var bar = hub!.Slider!.Slider!.Slider!;
        session.RunUntil(() => hub!.IsShowingCollections && bar.Value > SEEN + 2 && bar.Value < FIRST_TIER - 2);
        session.Capture("events-slider-mid-fill.png");
        session.RunUntil(() => ui.IsDialogOpen<UiMetaRewardDialog>());
        session.RunFrames(60);
        session.Capture("events-tier-reward.png");
        var scrapBefore = root.Resolve<VantorsMatch.Storage.Player.IPlayerWalletService>().ScrapBalance;
        session.TapUntilClosed<UiMetaRewardDialog>();
        session.RunUntil(() => collections.GetOrDefault().PendingRewards.Count == 0);
        Assert.True(root.Resolve<VantorsMatch.Storage.Player.IPlayerWalletService>().ScrapBalance > scrapBefore, "The tier's scrap was not paid");
        Assert.Equal(collections.GetOrDefault().Progress, collections.GetOrDefault().LastSeenProgress);

        // The won level's mission brings the missions dialog by itself: three rows and the streak bar, the mission claimed.
        session.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiDailyMissionsDialog);
        session.RunUntil(() => day[beat].IsClaimed());
        session.RunFrames(120);
        session.Capture("events-missions.png");
        UntilInputFree(session, root);
        ui.TryGetCurrentDialog(out var claimedHandle);
        session.Click(((UiDailyMissionsDialogView)claimedHandle!.View).CloseButton!.RectTransform.WorldRect.Center);

        // A click on the slider opens the ladder, where the tier just paid is completed.
        Settle(session, ui, root);
        session.Click(RectTransform.Of(hub!.Slider!.Button!.GameObject).WorldRect.Center);
        session.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiCollectionsDialog);
        ui.TryGetCurrentDialog(out var ladderHandle);
        var ladder = (UiCollectionsDialogView)ladderHandle!.View;
        session.RunFrames(60);
        Assert.False(ladder.IsIntroShowing);
        Assert.Equal(UiRewardState.Completed, ladder.RewardItems[0].State);
        session.Capture("events-ladder.png");
        session.Click(ladder.CloseButton!.RectTransform.WorldRect.Center);
        Settle(session, ui, root);

        // Missions opens the dialog again, with the claimed row last.
        session.Click(RectTransform.Of(HubView(ui)!.Footer!.MissionsButton!.GameObject).WorldRect.Center);
        session.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiDailyMissionsDialog);
        session.RunFrames(60);
        ui.TryGetCurrentDialog(out var missionsHandle);
        var missionsView = (UiDailyMissionsDialogView)missionsHandle!.View;
        var rows = new List<UiDailyMission>();
        missionsView.DailyMissionsParentTransform!.GameObject.GetComponentsInChildren(rows);
        Assert.Equal(3, rows.Count);

        // A row not yet done leads to the next level's pre-game dialog, whose OK enters its board.
        UntilInputFree(session, root);
        var open = rows.First(row => row.Mission is { } mission && !mission.IsClaimed());
        session.Click(open.PanelButton!.RectTransform.WorldRect.Center);
        var next = PregameDialog(session, ui);
        Assert.Equal("Level 16", next.LevelNumberText!.Text);
        session.Click(next.OkButton!.RectTransform.WorldRect.Center);
        session.RunUntil(() => states.CurrentGameStateId == GameStateId.Switcher && BoardWindow.FindScope(session.Host) is { IsBuilt: true } board
            && board.Container.Resolve<SwitcherStartup>().InputUnblocked);
        Assert.Equal(16, BoardWindow.FindScope(session.Host)!.Container.Resolve<SwitcherRunner>().Board.LevelData.MetaData!.LevelOrdinal);
        session.RunFrames(30);
        session.Capture("events-next-level.png");
    }

    private static void WinTheBoard(HubWindowSession session, UiService ui, IGameStateService states)
    {
        session.RunUntil(() => states.CurrentGameStateId == GameStateId.Switcher && BoardWindow.FindScope(session.Host) is { IsBuilt: true } found
            && found.Container.Resolve<SwitcherStartup>().InputUnblocked);
        var scope = BoardWindow.FindScope(session.Host)!;
        var board = scope.Container.Resolve<SwitcherRunner>().Board;
        // The board's seed differs per run and the auto-play does not win every board in the level's own moves: with
        // moves to spare it wins each one, and this test is about what the hub does after a win.
        board.State.MovesLeft = Math.Max(board.State.MovesLeft, MOVES_TO_WIN);
        var screen = (UiSwitcherScreenPresenter)scope.Container.Resolve<BoardPresenter>().UiPresenter!;
        session.RunUntil(() => screen.WinCelebrationShown || board.State.BoardStablePhase == BoardStablePhase.Lost);
        Assert.True(screen.WinCelebrationShown, "The auto-play lost the level");
        session.RunFrames(20);
        var panel = ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiSwitcherScreenView>()!.LevelEndPanel!;
        session.Click(panel.SkipCatcher!.RectTransform.WorldRect.Center);
        session.RunUntil(() => screen.ShownRewards != null);
        session.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiRewardDialog);
        ui.TryGetCurrentDialog(out var handle);
        var rewards = (UiRewardDialogView)handle!.View;
        session.RunFrames(60);
        session.Click(RectTransform.Of(rewards.Button!.GameObject).WorldRect.Center);
        if (rewards.ShownRewards)
        {
            session.Click(RectTransform.Of(rewards.Button!.GameObject).WorldRect.Center);
        }
        session.RunUntil(() => states.CurrentGameStateId == GameStateId.Hub);
    }

    private static UiPregameDialogView PregameDialog(HubWindowSession session, UiService ui)
    {
        UiPregameDialogView? view = null;
        session.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiPregameDialog && (view = (UiPregameDialogView)open.View).IsPlayButtonInteractable);
        session.RunFrames(60);
        return view!;
    }

    // Waits for the hub to stand still: no dialog and no input block, saying which is left when it does not. A story
    // that starts on the way is skipped with its own button, as a player in a hurry does.
    private static void Settle(HubWindowSession session, UiService ui, Host.Container.IObjectResolver root)
    {
        for (var frame = 0; frame < MAX_FRAMES && (ui.TryGetCurrentDialog(out _) || InputBlocked(root)); frame++)
        {
            if (frame % 60 == 59 && ui.TryGetCurrentDialog(out var story) && story is UiNarrativeDialog)
            {
                var buttons = new List<Button>();
                ((Host.Objects.Component)story.View).GameObject.GetComponentsInChildren(buttons);
                if (buttons.FirstOrDefault(b => b.GameObject.Name == "SkipAll" && b.GameObject.ActiveInHierarchy) is { } skip)
                {
                    session.Click(skip.RectTransform.WorldRect.Center);
                }
            }
            session.Host.RunFrame();
        }
        var dialog = ui.TryGetCurrentDialog(out var open) ? open.GetType().Name : "none";
        Assert.True(dialog == "none" && !InputBlocked(root), "Dialog " + dialog + ", blocked by " + BlockOwners(root));
        session.RunFrames(30);
    }

    // Waits for every input block to go, saying who still holds one when it does not.
    private static void UntilInputFree(HubWindowSession session, Host.Container.IObjectResolver root)
    {
        for (var frame = 0; frame < MAX_FRAMES && InputBlocked(root); frame++)
        {
            session.Host.RunFrame();
        }
        Assert.False(InputBlocked(root), "Input still blocked by " + BlockOwners(root));
    }

    private static string BlockOwners(Host.Container.IObjectResolver root)
    {
        var owners = typeof(VantorsMatch.Foundation.Infrastructure.Input.InputBlockerService).GetField("_owners",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(root.Resolve<VantorsMatch.Foundation.Infrastructure.Input.InputBlockerService>());
        return string.Join(", ", ((System.Collections.IEnumerable)owners!).Cast<object>().Select(o => o.GetType().Name));
    }

    private static bool InputBlocked(Host.Container.IObjectResolver root) =>
        root.Resolve<VantorsMatch.Foundation.Infrastructure.Input.InputBlockerService>().InputIsBlocked();

    private static UiHubScreenView? HubView(UiService ui) => ui.UiStack?.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>();

    private static double UntilNextSaturdayNoon()
    {
        var now = DateTime.Now;
        var days = ((int)DayOfWeek.Saturday - (int)now.DayOfWeek + 7) % 7;
        var target = now.Date.AddDays(days == 0 && now.Hour >= 12 ? 7 : days).AddHours(12);
        return Math.Round((target - now).TotalSeconds);
    }
}
