/*
 * Runs the real launch path in a 540 by 960 window with level 1's file withheld, and drives it
 * frame by frame from the test. Nothing advances unless the host runs a frame, so each step waits
 * on a condition or runs a fixed number of frames before it looks or taps. Boot dialogs are
 * answered automatically except the error dialog, which stays open to be measured in a captured
 * frame and then closed by a simulated tap.
 */
using Host.Input;
using Host.Loop;
using Host.Ui;
using TestSupport;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Switcher.Play;

/// <summary>
/// A new player's first level whose file is missing, in the window: the fade lifts over the error dialog (its gold
/// button and cream text on screen, kept as "level-missing-error.png"), and its OK takes the player to the hub.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class LevelLoadFailedWindowTests
{
    [WindowFact]
    public void AMissingFirstLevelShowsTheErrorDialogOnScreenAndItsOkLeadsToTheHub()
    {
        using var shipped = new ShippedContent(new Dictionary<string, string?> { ["LiveLevelData/Progression_1/World_1/Level_1.json"] = null });
        using var device = new TemporaryFolder();
        var host = new DesktopGameHost(new DesktopHostOptions
        {
            PersistentDataPath = device.Path, ShippedDataPath = shipped.Path, LogOutput = null, Width = 540, Height = 960,
        });
        var capture = new FrameCapture();
        RootLifetimeScope? root = null;
        try
        {
            WindowGame.Launch(host, capture, scope => root = scope);
            NewPlayerWindow.Until(host, () => root is { IsBuilt: true }, "the root");
            var ui = root!.Container.Resolve<UiService>();
            // The predicate keeps the error dialog out of the automatic answers; were it answered
            // too, the wait below could miss it.
            var answered = BootDialogAnswers.AnswerEvery(ui, dialog => dialog is UiUnknownErrorDialog);
            // An open dialog is not enough: while the transition root still has a child, the fade
            // can cover the pixels counted below.
            NewPlayerWindow.Until(host, () => ui.TryGetCurrentDialog(out var open) && open is UiUnknownErrorDialog
                && ui.UiStack!.TransitionRoot.Transform.ChildCount == 0, "the error dialog over a lifted fade");
            host.RunFrames(60);
            // The capture is only requested here; the next frame fills Pixels, so the order of
            // these three lines matters.
            capture.CaptureNext("level-missing-error.png");
            host.RunFrame();
            var frame = capture.Pixels!;
            Assert.True(frame.Count(100, 300, 440, 660, c => FramePixels.Near(BrandPalette.CREAM, c, 40)) > 200, "The dialog's text is not on screen");
            Assert.True(frame.Count(100, 300, 440, 800, c => FramePixels.Near(BrandPalette.GOLD, c, 40)) > 500, "The dialog's button is not on screen");

            ui.TryGetCurrentDialog(out var error);
            var buttons = new List<Button>();
            ((Host.Objects.Component)error!.View).GameObject.GetComponentsInChildren(buttons);
            // Single throws unless exactly one button bears this name, so renaming it breaks the
            // test here.
            var ok = buttons.Single(button => button.GameObject.Name == "OkButton");
            LevelFlowWindowTests.Tap(host, InputSystem.Of(host.Loop), RectTransform.Of(ok.GameObject));
            NewPlayerWindow.Until(host, () => root.Container.Resolve<VantorsMatch.Foundation.GameStates.IGameStateService>().CurrentGameStateId == GameStateId.Hub,
                "the hub");
            // Read after the hub is reached, this shows that the tap, not the automatic answers,
            // dismissed the dialog.
            Assert.DoesNotContain(nameof(UiUnknownErrorDialog), answered);
            Assert.False(ui.IsDialogOpen<UiUnknownErrorDialog>());
        }
        finally
        {
            // Closing comes before the two using folders are disposed, so the host is done with
            // them when they go.
            host.Close();
        }
    }
}
