/*
 * Plays the level's end in the running game through simulated taps and drags. Each test enters by
 * OnLevel2, which brings the game to level 2 and hands the dialogs over to the test before running
 * its steps. RunOutOfMoves carries a level from play to the level failed dialog, and Capture saves
 * a frame along the way. The steps build on the state left by the one before, so the order of
 * taps, waits and frame runs matters.
 */
using Host.Input;
using Host.Loop;
using Host.Ui;
using Switcher.Engine;
using TestSupport;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.Screens.LevelFailed;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.Switcher.Play;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using Flow = VantorsMatch.Tests.Switcher.Play.LevelFlowWindowTests;

namespace VantorsMatch.Tests.Switcher.Screen.LevelEnd;

/// <summary>
/// The level's end in the game's window, by mouse, on level 2: the win's reward dialog and its tap to the hub; the
/// moves running out, the banner, the extra-moves offer declined through its consequences into the level failed
/// dialog, whose retry plays the level again and whose close leads to the hub; and the settings menu's music and its
/// exit through the quit dialog to the hub.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class LevelEndWindowTests
{
    [WindowFact]
    public void A_won_level_opens_the_reward_dialog_and_a_tap_after_its_delay_goes_to_the_hub()
    {
        OnLevel2((host, input, root, capture) =>
        {
            var scope = BoardWindow.FindScope(host)!;
            // Posted to the loop's synchronization context so that the win happens within the
            // loop's own work, not in the middle of the test's call.
            host.Loop.SynchronizationContext.Post(_ => scope.Container.Resolve<IBoardCheats>().WinLevelCheat(), null);
            var rewards = Flow.DialogView<UiRewardDialog, UiRewardDialogView>(host, root);
            // Lets the reward dialog play out and its tap delay pass; a tap sent too early would
            // not count.
            host.RunFrames(150);
            Capture(host, capture, "level-end-reward.png");
            Assert.True(rewards.MemCubeReward!.GameObject.ActiveInHierarchy);
            Assert.NotNull(rewards.NextFeatureUnlock);
            // The first tap shows the way to the next new element; only the next goes on.
            Flow.Tap(host, input, RectTransform.Of(rewards.Button!.GameObject));
            host.RunFrames(60);
            Assert.True(rewards.ShownRewards);
            // Proves that the first tap was spent on showing the progress and did not already
            // leave the level.
            Assert.Equal(GameStateId.Switcher, States(root).CurrentGameStateId);
            // The coming element shows its own picture, drawn from its board view.
            var pictures = root.Container.Resolve<VantorsMatch.Switcher.Views.Elements.ElementPictureRenderer>();
            Assert.Equal(rewards.NextFeatureUnlock!.Sprite, rewards.ProgressImage!.Key);
            // Same compares references, so the dialog must use the renderer's own picture. Two
            // nulls would also pass, which is why the next check is needed.
            Assert.Same(pictures.GetPicture(rewards.NextFeatureUnlock.Sprite), rewards.ProgressImage.Picture);
            Assert.NotNull(rewards.ProgressImage.Picture);
            Capture(host, capture, "level-end-reward-progress.png");
            Flow.Tap(host, input, RectTransform.Of(rewards.Button!.GameObject));
            Flow.Until(host, () => States(root).CurrentGameStateId == GameStateId.Hub, "the hub");
        });
    }

    [WindowFact]
    public void Out_of_moves_the_banner_passes_the_offer_declined_walks_its_consequences_into_the_level_failed_dialog()
    {
        OnLevel2((host, input, root, capture) =>
        {
            var failed = RunOutOfMoves(host, input, root, capture, "level-end-");
            // Kept to tell the replay from the level just lost, as both have the same ordinal.
            var lost = BoardWindow.FindScope(host);
            Flow.Tap(host, input, RectTransform.Of(failed.RetryButton!.GameObject));
            // Waits past the moment with no board scope as well as past the old one; a check for
            // any scope could match the lost level.
            Flow.Until(host, () => BoardWindow.FindScope(host) is { } replay && replay != lost, "the level played again");
            var (board, _, _) = Flow.Playing(host, root);
            Assert.Equal(2, board.LevelData.MetaData!.LevelOrdinal);

            // Loses a second time to reach the close button; passing no capture avoids taking the
            // same pictures again.
            failed = RunOutOfMoves(host, input, root, null, null);
            Flow.Tap(host, input, RectTransform.Of(failed.CloseButton!.GameObject));
            Flow.Until(host, () => States(root).CurrentGameStateId == GameStateId.Hub, "the hub");
        });
    }

    [WindowFact]
    public void The_settings_menu_dims_the_board_toggles_music_and_its_exit_quits_through_the_panels_to_the_hub()
    {
        OnLevel2((host, input, root, capture) =>
        {
            var ui = root.Container.Resolve<UiService>();
            var menu = Flow.ScreenViewOf(root).GameObject.GetComponentInChildren<UiSwitcherSettingsButton>()!;
            var preferences = root.Container.Resolve<IUserPreferences>();
            Flow.Tap(host, input, RectTransform.Of(menu.SettingsButton!.GameObject));
            host.RunFrames(30);
            Assert.True(menu.SettingsMenuIsOpen);
            Assert.True(ui.Dimmer.GameObject.ActiveInHierarchy, "The open menu does not dim the board");
            Capture(host, capture, "board-settings-menu.png");
            var music = menu.SettingButtons.Single(button => button.SettingType == SettingType.Music);
            // Read first, so the test needs no assumption about the starting setting and checks
            // just that the tap flips it.
            var before = preferences.GetMusicSoundOn();
            Flow.Tap(host, input, RectTransform.Of(music.Button!.GameObject));
            Assert.NotEqual(before, preferences.GetMusicSoundOn());
            // The store and the button must agree after the tap; either could change without the
            // other.
            Assert.Equal(preferences.GetMusicSoundOn(), music.State);

            // A tap on the dimmed board closes the menu.
            Flow.Tap(host, input, RectTransform.Of(ui.Dimmer.GameObject));
            host.RunFrames(30);
            Assert.False(menu.SettingsMenuIsOpen);
            Assert.False(ui.Dimmer.GameObject.ActiveInHierarchy);

            // The tap on the dimmer closed the menu, so it has to be opened again to reach the
            // exit.
            Flow.Tap(host, input, RectTransform.Of(menu.SettingsButton!.GameObject));
            host.RunFrames(30);
            var exit = menu.SettingButtons.Single(button => button.SettingType == SettingType.Exit);
            Flow.Tap(host, input, RectTransform.Of(exit.Button!.GameObject));
            var quit = Flow.DialogView<UiSwitcherQuitDialog, UiSwitcherQuitDialogView>(host, root);
            Capture(host, capture, "board-quit-dialog.png");
            Assert.Equal("Quit level?", quit.HeaderTitleText!.Text);
            // A life is at stake on level 2, so the first tap turns to the Lives panel and it
            // takes the second to leave.
            Flow.Tap(host, input, RectTransform.Of(quit.QuitButton!.GameObject));
            Assert.True(quit.ConsequencePanels.Single(panel => panel.ConsequenceType == ConsequenceType.Lives).GameObject.ActiveSelf);
            host.RunFrames(20);
            Capture(host, capture, "board-quit-lives.png");
            Flow.Tap(host, input, RectTransform.Of(quit.QuitButton!.GameObject));
            Flow.Until(host, () => States(root).CurrentGameStateId == GameStateId.Hub, "the hub");
        });
    }

    // The last move made, the banner and the offer seen, the offer declined through its panels: the level failed dialog.
    private static UiLevelFailedDialogView RunOutOfMoves(DesktopGameHost host, InputSystem input, RootLifetimeScope root, FrameCapture? capture, string? prefix)
    {
        var (board, view, _) = Flow.Playing(host, root);
        var ui = root.Container.Resolve<UiService>();
        // Changes the board so that the drag below uses up the last move and cannot win by chance.
        BoardWindow.LeaveOneMoveThatCannotWin(board);
        Flow.Drag(host, input, view, board);
        Flow.Until(host, () => ui.IsScreenOpen<UiOutOfMovesScreen>(), "the out-of-moves banner");
        host.RunFrames(50);
        if (capture != null)
        {
            Capture(host, capture, prefix + "banner.png");
        }
        var offer = Flow.DialogView<UiEgpDialog, UiEgpDialogView>(host, root);
        // The banner must be gone once the offer is open, otherwise the two would overlap.
        Assert.False(ui.IsScreenOpen<UiOutOfMovesScreen>());
        if (capture != null)
        {
            Capture(host, capture, prefix + "extra-moves.png");
        }
        // The first close does not yet decline: it turns the offer to its Lives panel. The second
        // one declines and brings the level failed dialog.
        Flow.Tap(host, input, RectTransform.Of(offer.CloseButton!.GameObject));
        Assert.True(offer.ConsequencePanels.Single(panel => panel.ConsequenceType == ConsequenceType.Lives).GameObject.ActiveSelf);
        if (capture != null)
        {
            // These frames are for the picture alone; without a capture the second tap follows at
            // once.
            host.RunFrames(20);
            Capture(host, capture, prefix + "consequence-lives.png");
        }
        Flow.Tap(host, input, RectTransform.Of(offer.CloseButton!.GameObject));
        var failed = Flow.DialogView<UiLevelFailedDialog, UiLevelFailedDialogView>(host, root);
        if (capture != null)
        {
            Capture(host, capture, prefix + "level-failed.png");
        }
        return failed;
    }

    // A new player moved on to level 2 and playing it; the test answers the level's dialogs itself.
    private static void OnLevel2(Action<DesktopGameHost, InputSystem, RootLifetimeScope, FrameCapture> steps) =>
        Flow.InTheWindow((host, input, root, capture) =>
        {
            Flow.Playing(host, root);
            Flow.StartLevel(host, root, 2);
            var (board, _, _) = Flow.Playing(host, root);
            Assert.Equal(2, board.LevelData.MetaData!.LevelOrdinal);
            // Comes after the way to level 2, which relies on the automatic answers. If they went
            // on, they would answer the very dialogs the tests want to inspect.
            BootDialogAnswers.StopAnswering(root.Container.Resolve<UiService>());
            steps(host, input, root, capture);
        });

    private static VantorsMatch.Foundation.GameStates.IGameStateService States(RootLifetimeScope root) =>
        root.Container.Resolve<VantorsMatch.Foundation.GameStates.IGameStateService>();

    private static void Capture(DesktopGameHost host, FrameCapture capture, string name)
    {
        // Asks for the next frame, so the frame must be run afterwards for any pixels to exist.
        // Each capture thus moves the game on by one frame.
        capture.CaptureNext(name);
        host.RunFrame();
        Assert.NotNull(capture.Pixels);
    }
}
