/*
 * Runs the game in a desktop host window, frame by frame, and presses its buttons through
 * simulated pointer input. A headless HubGame first writes the player's progress into a temporary
 * folder, and the window's host then starts from that same folder. The single test is one long
 * chain in which each step starts from the screen the last one left. Until carries it from step to
 * step by running frames until a condition holds, Tap presses a control, and Capture keeps a frame
 * as a picture.
 */
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Ui;
using VantorsMatch.Foundation.GameStates;
using Switcher.Engine;
using TestSupport;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Root;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Screens;

/// <summary>
/// The road a player walks in the window: the hub at level 2 with its footer and play button, build mode and back,
/// play into the pre-game dialog, its OK onto the board (played by the auto-play), and after the win the hub opening
/// level 3's pre-game dialog by itself. The frames are kept under "screenshots" (hub-screen, hub-build-mode,
/// hub-pregame, hub-pregame-after-win).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class UiHubScreenWindowTests
{
    /// <summary>
    /// Size of the window, in portrait; the captured pictures and the places of the taps follow
    /// from it.
    /// </summary>
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    /// <summary>
    /// Limit for each single wait, not for the test as a whole.
    /// </summary>
    private const int MAX_FRAMES = 3000;

    [WindowFact]
    public void TheHubLeadsThroughBuildModeAndThePreGameDialogToTheBoardAndBackToTheNextPreGameDialog()
    {
        // Disposed at the end of the method, after the finally block has closed the host, so the
        // folder is not removed while the game is still using it.
        using var device = new TemporaryFolder();
        // The block ends before the desktop host is created, so the two games never have the
        // folder open at the same time.
        using (var first = new HubGame(device.Path).Boot(GameStateId.Boot))
        {
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" });
            first.Host.Invoke(() => first.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(2));
            first.RunFrames(5);
        }

        var capture = new FrameCapture();
        // Filled in by the callback below when the boot scene creates its scope, and null until
        // then. The first wait therefore checks for null as well as for IsBuilt.
        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = device.Path, LogOutput = null, Width = WIDTH, Height = HEIGHT });
        try
        {
            WindowPresentation.Attach(host.Loop);
            GameScenes.Register(host.Scenes, scope =>
            {
                root = scope;
                scope.Environment = FixedEnvironmentProvider.Service(Environment.LOCAL);
            });
            host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => scene.CreateGameObject("DebugTools"));
            host.Loop.AddDrawer(capture);
            host.Open();
            var input = InputSystem.Of(host.Loop);
            // Input now comes from the simulated source that Tap writes to, so a mouse moved over
            // the window does not disturb the run.
            input.Source = input.Simulated;
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            Until(host, () => root is { IsBuilt: true }, "the root");
            var ui = root!.Container.Resolve<UiService>();
            // The boot's dialogs are answered as a player would; the pre-game dialog is the test's own to press.
            ui.DialogOpened += dialog =>
            {
                // These three are left alone because the test presses them itself; answering them
                // here would close them before they could be checked.
                if (dialog is not (UiPregameDialog or UiDailyMissionsDialog or VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialog))
                {
                    // The cast expects dialogs with a bool result, and Single expects exactly one
                    // button of the chosen name. A new dialog on the way in that fits neither
                    // stops the test with an exception here, and needs its own case or a place
                    // among the exceptions above.
                    var buttons = new List<Button>();
                    ((Host.Objects.Component)((UiDialogHandle<bool>)dialog).View).GameObject.GetComponentsInChildren(buttons);
                    var name = dialog switch
                    {
                        VantorsMatch.Ui.Common.UiAdsPersonalizationDialog => "AcceptButton",
                        UiNarrativeDialog => "SkipAll",
                        _ => "OkButton",
                    };
                    buttons.Single(found => found.GameObject.Name == name).OnPointerClick(null!);
                }
            };
            var states = root.Container.Resolve<IGameStateService>();
            // Being in the hub state is not enough to start tapping: an open dialog, a blocked
            // input or a running story would swallow the tap. The state is checked first because
            // Hub(host) fails while the hub scene is not loaded, and the conditions stop at the
            // first false one.
            Until(host, () => states.CurrentGameStateId == GameStateId.Hub && HubView(ui) is { PlayButton.GameObject.ActiveInHierarchy: true }
                && !ui.TryGetCurrentDialog(out _) && !root.Container.Resolve<VantorsMatch.Foundation.Infrastructure.Input.InputBlockerService>().InputIsBlocked()
                && root.Container.Resolve<VantorsMatch.Foundation.Tutorials.ITutorialSaveService>().IsCompleted(VantorsMatch.Foundation.Tutorials.TutorialName.EnterWorldNarrative)
                && !Hub(host).Resolve<NarrativeService>().IsRunningNarrative, "the hub");
            host.RunFrames(60);
            var view = HubView(ui)!;
            Assert.Equal("Level 2", view.PlayButtonView!.LevelText!.Text);
            Capture(host, capture, "hub-screen.png");

            // Build opens build mode with its cards and back button; back leaves it.
            var linear = Hub(host).Resolve<LinearBuildService>();
            Tap(host, input, RectTransform.Of(view.Footer!.BuildButton!.GameObject));
            // Entering build mode, filling in the cards and showing the back button need not
            // happen in the same frame. The picture and the tap on the back button need all three.
            Until(host, () => linear.IsInBuildMode && linear.GetLinearBuildDataList().Count > 0 && view.IsBackButtonVisible, "build mode");
            host.RunFrames(90);
            Assert.False(view.Footer.GameObject.ActiveSelf);
            Capture(host, capture, "hub-build-mode.png");
            Tap(host, input, view.LinearBuildFlowBackButton!.RectTransform);
            // The footer must be back too, since the next tap is on one of its buttons.
            Until(host, () => !linear.IsInBuildMode && view.Footer.GameObject.ActiveSelf, "the default hub");
            host.RunFrames(30);

            // Missions opens the daily missions dialog; below their level it asks for more levels, and its cross closes it.
            Tap(host, input, RectTransform.Of(view.Footer.MissionsButton!.GameObject));
            Until(host, () => ui.TryGetCurrentDialog(out var open) && open is UiDailyMissionsDialog, "the daily missions dialog");
            host.RunFrames(40);
            ui.TryGetCurrentDialog(out var missions);
            var missionsView = (UiDailyMissionsDialogView)missions!.View;
            Assert.True(missionsView.MissionsUnavailableUiObject!.ActiveInHierarchy);
            Capture(host, capture, "hub-daily-missions.png");
            Tap(host, input, missionsView.CloseButton!.RectTransform);
            Until(host, () => !ui.TryGetCurrentDialog(out _), "the missions dialog closed");
            host.RunFrames(30);

            // Play opens the pre-game dialog; its OK starts the level.
            Tap(host, input, view.PlayButton!.RectTransform);
            var dialog = PregameDialog(host, ui);
            Assert.Equal(GameStateId.Hub, states.CurrentGameStateId);
            // PregameDialog has let 60 more frames pass since the play button became interactable,
            // so a dialog that shuts itself shortly after opening is caught here.
            Assert.True(ui.TryGetCurrentDialog(out var stillOpen) && stillOpen is UiPregameDialog, "the pre-game dialog closed by itself");
            Assert.Equal("Level 2", dialog.LevelNumberText!.Text);
            Assert.Equal(3, dialog.UiBoosters.Count);
            // The way to the next element shows it as the board draws it, in the board's light rather than the hub's.
            Assert.Same(root.Container.Resolve<VantorsMatch.Switcher.Views.Elements.ElementPictureRenderer>().GetPicture("element/element1"), dialog.NewFeatureIcon!.Picture);
            Assert.NotNull(dialog.NewFeatureIcon.Picture);
            Capture(host, capture, "hub-pregame.png");
            // Set before the OK tap that starts the level, so that it is already in place when the
            // board is built.
            root.Container.Resolve<SelectedLevelService>().AutoPlay = true;
            Tap(host, input, dialog.OkButton!.RectTransform);
            // The board's scope may be missing or unfinished while the state has already changed,
            // so the wait also asks for a built scope and unblocked input.
            Until(host, () => states.CurrentGameStateId == GameStateId.Switcher && BoardWindow.FindScope(host) is { IsBuilt: true } found
                && found.Container.Resolve<SwitcherStartup>().InputUnblocked, "the board");
            var scope = BoardWindow.FindScope(host)!;
            var board = scope.Container.Resolve<SwitcherRunner>().Board;
            Assert.Equal(2, board.LevelData.MetaData!.LevelOrdinal);
            // Through the win to the hub, which opens the next level's pre-game dialog by itself.
            var screen = (UiSwitcherScreenPresenter)scope.Container.Resolve<BoardPresenter>().UiPresenter!;
            // Waits for either outcome, so a lost level fails at once with its own message on the
            // next line instead of running out the frame limit.
            Until(host, () => screen.WinCelebrationShown || board.State.BoardStablePhase == BoardStablePhase.Lost, "the auto-played level's end");
            Assert.True(screen.WinCelebrationShown, "The auto-play lost level 2");
            host.RunFrames(20);
            var panel = ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiSwitcherScreenView>()!.LevelEndPanel!;
            // The tap on the skip catcher moves the win celebration on to its rewards.
            Tap(host, input, panel.SkipCatcher!.RectTransform);
            Until(host, () => screen.ShownRewards != null, "the win's rewards");
            host.RunFrames(20);
            var rewards = VantorsMatch.Tests.Switcher.Play.LevelFlowWindowTests.DialogView<VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialog,
                VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialogView>(host, root);
            host.RunFrames(60);
            Tap(host, input, RectTransform.Of(rewards.Button!.GameObject));
            // Read after the first tap: if the rewards are shown, the same button takes a second
            // tap before the hub can come.
            if (rewards.ShownRewards)
            {
                Tap(host, input, RectTransform.Of(rewards.Button!.GameObject));
            }
            Until(host, () => states.CurrentGameStateId == GameStateId.Hub, "the hub again");
            // Level 3 brings the pre-game boosters: their tutorial comes first, and the player's tap ends it.
            Until(host, () => ui.TryGetCurrentDialog(out var open) && open is UiPregameDialog, "the next pre-game dialog");
            host.RunFrames(120);
            Capture(host, capture, "hub-pregame-tutorial.png");
            // The tutorial waits for the player, so plain waiting would never end it. The nudge
            // taps the middle of the screen now and then until the tutorial is saved as done.
            Until(host, () => root.Container.Resolve<VantorsMatch.Foundation.Tutorials.ITutorialSaveService>().IsCompleted(VantorsMatch.Foundation.Tutorials.TutorialName.PreGameBooster),
                "the booster tutorial", () => Tap(host, input, ui.UiStack!.ScreenRoot));
            // Fetched anew, since the dialog read earlier belonged to level 2 and closed when that
            // level started.
            var next = PregameDialog(host, ui);
            Assert.Equal("Level 3", next.LevelNumberText!.Text);
            Capture(host, capture, "hub-pregame-after-win.png");
        }
        finally
        {
            // In a finally block so that the window also closes after a failed check or a timeout.
            host.Close();
        }
    }

    /// <summary>
    /// Null while there is no UI stack or no hub screen on it, which lets the wait for the hub call
    /// it from the first frame.
    /// </summary>
    private static UiHubScreenView? HubView(UiService ui) => ui.UiStack?.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>();

    /// <summary>
    /// Takes the hub's container from the first root object of the hub scene. It throws when that
    /// scene is not loaded, so callers must know that the game is in the hub.
    /// </summary>
    private static Host.Container.IObjectResolver Hub(DesktopGameHost host) =>
        host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<HubLifetimeScope>()!.Container;

    /// <summary>
    /// The view is stored as part of the condition, in the same step that finds the dialog, so it
    /// is set whenever the wait succeeds. The extra 60 frames let the dialog settle before it is
    /// read, tapped or captured.
    /// </summary>
    private static UiPregameDialogView PregameDialog(DesktopGameHost host, UiService ui)
    {
        UiPregameDialogView? view = null;
        Until(host, () => ui.TryGetCurrentDialog(out var open) && open is UiPregameDialog && (view = (UiPregameDialogView)open.View).IsPlayButtonInteractable,
            "the pre-game dialog");
        host.RunFrames(60);
        return view!;
    }

    /// <summary>
    /// CaptureNext only marks the coming frame, so a frame has to be run right after it for the
    /// picture to show the present state.
    /// </summary>
    private static void Capture(DesktopGameHost host, FrameCapture capture, string name)
    {
        capture.CaptureNext(name);
        host.RunFrame();
    }

    /// <summary>
    /// Presses the centre of the target as it stands now, so a control that is still sliding can be
    /// missed; callers let frames pass first. Press and release each get two frames, so the game
    /// sees them as separate steps of one tap.
    /// </summary>
    private static void Tap(DesktopGameHost host, InputSystem input, RectTransform target)
    {
        input.Simulated.Press(target.WorldRect.Center);
        host.RunFrames(2);
        input.Simulated.Release();
        host.RunFrames(2);
    }

    /// <summary>
    /// The condition is checked before a frame is run, so one that already holds costs no time.
    /// Failing after the limit, the exception names the step that was not reached.
    /// </summary>
    private static void Until(DesktopGameHost host, Func<bool> condition, string what, Action? nudge = null)
    {
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (condition())
            {
                return;
            }
            // The first nudge comes at frame 89 and the next at 179, never at frame 0, so the
            // condition gets 90 frames to come true before each one. Frames run inside the nudge
            // are not counted towards the limit.
            if (nudge != null && frame % 90 == 89)
            {
                nudge();
            }
            host.RunFrame();
        }
        throw new TimeoutException("Not reached within " + MAX_FRAMES + " frames: " + what);
    }
}
