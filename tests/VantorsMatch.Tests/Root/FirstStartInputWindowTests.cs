/*
 * Runs the whole game in a window over a hand-written save and checks what taps hit while a dialog
 * comes in and after. The one test launches the host, waits with RunUntil for the container and
 * then for one dialog after another, and presses through the simulated input at points taken from
 * the buttons' rectangles. The test runs the frames itself, so its waits and tap steps decide how
 * far the dialog has come in.
 */
using System.Numerics;
using Host.Audio;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using TestSupport;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Root;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// A player's first start in the window, tapping as a player does (the pointer is the test's): while the terms dialog
/// comes in, a tap lands on the input blocker's image and nothing behind it reacts; once it is in, its OK works. The
/// player had switched the music off before, so the mixer starts muted.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class FirstStartInputWindowTests
{
    private const int MAX_FRAMES = 1500;

    [WindowFact]
    public void TapsWhileTheTermsComeInReachNothingOnceInItsOkWorksAndTheMusicSwitchedOffStartsMuted()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-first-input-" + Guid.NewGuid().ToString("N"));
        var storage = Path.Combine(dataPath, "storage-service");
        Directory.CreateDirectory(storage);
        // Version 6 is where the save migration ends, so the preferences written next are read as
        // they are, with no migration step in between.
        File.WriteAllText(Path.Combine(storage, "save-meta.json"), "{\"version\":6}");
        File.WriteAllText(Path.Combine(storage, LocalUserPreferences.USER_PREFERENCES_KEY + ".json"), "{\"MusicSoundOn\":false}");
        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        var capture = new FrameCapture();
        try
        {
            WindowGame.Launch(host, capture, scope => root = scope);

            // Launch hands the scope over through the callback, so root may still be null here;
            // the pattern covers null and not yet built alike.
            RunUntil(host, () => root is { IsBuilt: true });
            host.RunFrames(2);
            var mixer = AudioSystem.Of(host.Loop).Mixer;
            Assert.True(mixer.GetFloat(AudioSettingsManager.MUSIC_VOLUME_PARAM, out var volume) && volume == AudioSettingsManager.MUTED_DECIBELS, $"music volume {volume}");
            Assert.True(mixer.GetFloat(AudioSettingsManager.MUSIC_PITCH_PARAM, out var pitch) && pitch == AudioSettingsManager.MIN_PITCH, $"music pitch {pitch}");

            var ui = root!.Container.Resolve<UiService>();
            var blocker = root.InputBlockerService!;
            // Waits for the unblocked input too: a tap sent earlier would hit the blocker and
            // leave this dialog open.
            RunUntil(host, () => CurrentDialog(ui) is UiGameEndScreen && !blocker.InputIsBlocked());
            Tap(host, OkButton(CurrentDialog(ui)!));

            // The terms come in: the stack blocks input until the card and its tint are in.
            RunUntil(host, () => CurrentDialog(ui) is UiTermsPrivacyScreen && blocker.InputIsBlocked());
            var ok = OkButton(CurrentDialog(ui)!);
            var okClicks = 0;
            ok.Clicked += () => okClicks++;
            // Taken while the dialog is still coming in, and used again once it is in to show that
            // the same point then reaches the button.
            var point = ok.RectTransform.WorldRect.Center;
            var uiSystem = UiSystem.Of(host.Loop);
            capture.CaptureNext("terms-opening.png");
            var input = InputSystem.Of(host.Loop).Simulated;
            input.Press(point);
            host.RunFrame();
            Assert.Same(blocker.BlockingImage, uiSystem.Raycast(point));
            // A point near the window's corner, away from the button, shows that the blocker
            // covers more than the button.
            Assert.Same(blocker.BlockingImage, uiSystem.Raycast(new Vector2(20f, 20f)));
            input.Release();
            host.RunFrame();
            Assert.Equal(0, okClicks);
            Assert.IsType<UiTermsPrivacyScreen>(CurrentDialog(ui));

            RunUntil(host, () => !blocker.InputIsBlocked());
            Assert.False(blocker.BlockingImage!.ActiveSelf);
            Assert.True(uiSystem.Raycast(point)?.Transform.IsChildOf(ok.Transform) == true, "The OK button is not under the tap.");
            Tap(host, ok);
            // Exactly 1 also rules out a late click from the blocked tap.
            Assert.Equal(1, okClicks);
            RunUntil(host, () => CurrentDialog(ui) is not UiTermsPrivacyScreen);
            Assert.True(root.Container.Resolve<IUserPreferences>().GetPrivacyPolicy().Accepted);
            Assert.NotNull(capture.Pixels);
        }
        finally
        {
            // The host closes before its data folder is deleted, on a failed assertion too.
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }

    private static IUiDialogHandle? CurrentDialog(UiService ui) => ui.TryGetCurrentDialog(out var dialog) ? dialog : null;

    private static Button OkButton(IUiDialogHandle dialog)
    {
        // The cast below holds for dialogs whose result is a bool, and Single throws unless
        // exactly one button has the name.
        var buttons = new List<Button>();
        ((Component)((UiDialogHandle<bool>)dialog).View).GameObject.GetComponentsInChildren(buttons);
        return buttons.Single(button => button.GameObject.Name == "OkButton");
    }

    // A player's tap: down on one frame, up on the next, where the button shows.
    private static void Tap(DesktopGameHost host, Button button)
    {
        var input = InputSystem.Of(host.Loop).Simulated;
        input.Press(button.RectTransform.WorldRect.Center);
        host.RunFrame();
        input.Release();
        host.RunFrame();
    }

    /// <summary>
    /// Tests the condition before each frame, so one that holds already costs none. It is evaluated
    /// once more after the loop, so it has to be repeatable without side effects.
    /// </summary>
    private static void RunUntil(DesktopGameHost host, Func<bool> condition)
    {
        for (var frame = 0; frame < MAX_FRAMES && !condition(); frame++)
        {
            Assert.True(host.RunFrame(), "The window closed.");
        }
        Assert.True(condition(), "The moment did not come within " + MAX_FRAMES + " frames.");
    }
}
