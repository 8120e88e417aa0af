/*
 * Plays one long scenario on a real desktop host, advancing the frames itself and pressing through
 * simulated pointer input. Playing waits for a ready board and ends its tutorial, Drag spends the
 * last move, Tap presses the centre of a control, and waits on a condition go through Until with a
 * name for what is awaited. The steps share one host, one root scope and one data folder and
 * depend on their order: the replay is recognised by comparing it with the first board's scope,
 * and the settings dialog is opened in the same running game.
 */
using Host.Input;
using Host.Loop;
using Host.Tasks;
using Host.Ui;
using Switcher.Engine;
using Switcher.Engine.Hints;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.Screens.LevelFailed;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Ui.Common;

/// <summary>
/// In the game's window a new player's level 1, cut down to one move, is lost and given up: the level failed dialog
/// comes over the board and its retry plays the level again. Then the settings dialog's music switch, clicked, turns
/// the stored music preference off.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class LevelFailedAndSettingsWindowTests
{
    [WindowFact]
    public void A_lost_level_given_up_shows_the_level_failed_dialog_whose_retry_replays_it_and_the_music_switch_stores_its_choice()
    {
        // A folder with a new name for each run holds no earlier progress or preferences, which is
        // what makes this a new player on level 1.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-levelfailed-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        var capture = new FrameCapture();
        RootLifetimeScope? root = null;
        try
        {
            WindowGame.Launch(host, capture, scope => root = scope);
            var input = InputSystem.Of(host.Loop);
            Until(host, () => root is { IsBuilt: true }, "the root");
            var ui = root!.Container.Resolve<UiService>();
            // The boot's questions are answered as a player would; the two dialogs under test are the test's to press.
            UiLevelFailedDialog? failed = null;
            // Attached before the board is awaited, so boot dialogs cannot block the way to it.
            // The failed dialog is kept for the test, the settings and extra-moves dialogs stay
            // open, and any other gets its button clicked.
            ui.DialogOpened += dialog =>
            {
                if (dialog is UiLevelFailedDialog levelFailed)
                {
                    failed = levelFailed;
                    return;
                }
                if (dialog is UiGameSettingsDialog or VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialog)
                {
                    return;
                }
                var buttons = new List<Button>();
                ((Host.Objects.Component)dialog.View).GameObject.GetComponentsInChildren(buttons);
                // First throws if a dialog has neither button, so a new kind of boot dialog needs
                // a case here.
                buttons.First(found => found.GameObject.Name is "OkButton" or "AcceptButton").OnPointerClick(null!);
            };

            var (scope, board, view) = Playing(host, root, null);
            BoardWindow.LeaveOneMoveThatCannotWin(board);
            Drag(host, input, view, board);
            var screen = (UiSwitcherScreenPresenter)scope.Container.Resolve<BoardPresenter>().UiPresenter!;
            Until(host, () => screen.ShownOffer != null, "the extra-moves offer");
            var offer = VantorsMatch.Tests.Switcher.Play.LevelFlowWindowTests.DialogView<VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialog,
                VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialogView>(host, root);
            // Declined: the close goes through the life's consequence, then fails the level.
            Tap(host, input, RectTransform.Of(offer.CloseButton!.GameObject));
            Tap(host, input, RectTransform.Of(offer.CloseButton!.GameObject));
            Until(host, () => failed != null, "the level failed dialog");
            host.RunFrames(45);
            // This only asks for a capture; the frame run next is the one captured, so the pixels
            // are checked after it.
            capture.CaptureNext("level-failed-dialog.png");
            host.RunFrame();
            var failedView = (UiLevelFailedDialogView)failed!.View;
            Assert.Equal("Level failed", failedView.HeaderText!.Text);
            Assert.Equal("Level 1", failedView.LevelFailedText!.Text);
            Assert.NotNull(capture.Pixels);

            Tap(host, input, failedView.RetryButton!.RectTransform);
            // Passing the old scope makes Playing skip the lost board, which could otherwise still
            // be found just after the tap.
            var (_, replayed, _) = Playing(host, root, scope);
            Assert.Equal(1, replayed.LevelData.MetaData!.LevelOrdinal);

            var preferences = root.Container.Resolve<IUserPreferences>();
            // The preference must start on, or the later wait for it to be off would end without
            // proving that the click did anything.
            Assert.True(preferences.GetMusicSoundOn());
            // The call is posted so that it runs on the game loop. Its task is let go because the
            // test never waits for this dialog to close.
            host.Loop.SynchronizationContext.Post(_ => ui.ShowDialogAsync<UiGameSettingsDialog>().Forget(), null);
            Until(host, () => ui.TryGetCurrentDialog(out var d) && d is UiGameSettingsDialog, "the settings dialog");
            host.RunFrames(40);
            Assert.True(ui.TryGetCurrentDialog(out var settings));
            var widgets = new List<UiSettingsToggleWidget>();
            ((UiGameSettingsDialogView)settings!.View).GameObject.GetComponentsInChildren(widgets);
            var music = widgets.Single(widget => widget.Key == VantorsMatch.Foundation.Events.SettingsKey.MusicOn);
            Tap(host, input, RectTransform.Of(music.Button!.GameObject));
            Until(host, () => !preferences.GetMusicSoundOn(), "the stored music preference");
            host.RunFrames(30);
            capture.CaptureNext("settings-dialog.png");
            host.RunFrame();
            Assert.False(music.CurrentValue);
        }
        finally
        {
            // The host closes first so that the game is done with the folder before it is deleted.
            // The folder may not exist if the launch failed early.
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    /// <summary>
    /// Returns the parts of a board that is ready for a move. The conditions are checked in order,
    /// so nothing is resolved from a scope that is missing or not yet built, and the lambda leaves
    /// the accepted scope in the local variable. With null for the earlier scope, the first built
    /// one will do.
    /// </summary>
    private static (SwitcherLifetimeScope Scope, Board Board, BoardView View) Playing(DesktopGameHost host, RootLifetimeScope root, SwitcherLifetimeScope? before)
    {
        SwitcherLifetimeScope? scope = null;
        Until(host, () => root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher
            && (scope = BoardWindow.FindScope(host)) is { IsBuilt: true } found && found != before
            && found.Container.Resolve<SwitcherStartup>().InputUnblocked && found.Container.Resolve<BoardPresenter>().IsReadyToPlay(), "the board");
        // The first levels' lessons hold the board to their own moves; this player plays without them.
        scope!.Container.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial();
        // Cancelling is followed by a wait until the lesson's view has left the top screen root,
        // so callers get a board without it.
        Until(host, () => root.Container.Resolve<UiService>().UiStack!.ScreenOnTopRoot.GameObject
            .GetComponentInChildren<VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView>() == null, "the lesson's end");
        return (scope, scope.Container.Resolve<SwitcherRunner>().Board, (BoardView)scope.Container.Resolve<IBoardView>());
    }

    /// <summary>
    /// Makes the hinted move by dragging from its first tile to its second. It ends only when no
    /// moves are left, so the board must have exactly one when this is called.
    /// </summary>
    private static void Drag(DesktopGameHost host, InputSystem input, BoardView view, Board board)
    {
        // Hints and tile positions are read only once the board is still, since they could be out
        // of date while tiles change.
        Until(host, () => !board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0, "a still board");
        Assert.True(board.GetSystem<HintSystem>()!.GetHintMove(out var hint, out _), "The board has no move to make");
        var from = BoardWindow.ScreenPoint(view, hint!.Coords.A);
        var to = BoardWindow.ScreenPoint(view, hint.Coords.B);
        input.Simulated.Press(from);
        host.RunFrames(3);
        // The pointer covers 40% and then 80% of the way in separate frames, so the game sees a
        // drag and not a jump. For tiles 100 pixels apart that is 40 and then 80 pixels.
        input.Simulated.Move(System.Numerics.Vector2.Lerp(from, to, 0.4f));
        host.RunFrame();
        input.Simulated.Move(System.Numerics.Vector2.Lerp(from, to, 0.8f));
        host.RunFrame();
        input.Simulated.Release();
        host.RunFrame();
        Until(host, () => board.State.MovesLeft == 0, "the last move");
    }

    /// <summary>
    /// Press and release fall in different frames so that both are seen. The position is read once
    /// at the press, so a control that is still moving should be given frames to settle first.
    /// </summary>
    private static void Tap(DesktopGameHost host, InputSystem input, RectTransform target)
    {
        input.Simulated.Press(target.WorldRect.Center);
        host.RunFrames(2);
        input.Simulated.Release();
        host.RunFrames(2);
    }

    private static void Until(DesktopGameHost host, Func<bool> condition, string what) => NewPlayerWindow.Until(host, condition, what);
}
