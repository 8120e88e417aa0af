/*
 * Boots the game on a desktop host and works the debug console with simulated presses, one frame
 * at a time. RunUntil waits for the moments whose timing is unknown, the built root scope and the
 * playable board; after them, small fixed frame counts let each press or opening take effect. The
 * board is captured before and after the panel opens and the two sets of pixels are compared on a
 * grid. The configuration overrides are opened last, because that closes the panel the earlier
 * steps need.
 */
using System.Numerics;
using Host.Container;
using Host.Gui;
using Host.Input;
using Host.Loop;
using TestSupport;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.DebuggerTools;

/// <summary>
/// The game of a DEV build in a 540 x 960 window: its first level, then the console's panel opened over the board.
/// The frames are kept as "debug-board.png", "debug-console-board.png" and "debug-remote-config.png" under "screenshots".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class DebugConsoleWindowTests
{
    /// <summary>
    /// Bounds each wait, so a condition that never comes true fails the test instead of hanging it.
    /// </summary>
    private const int MAX_FRAMES = 20_000;

    [WindowFact]
    public void TheTriggeredPanelDrawsOverTheBoardAndKeepsItsClicksFromIt()
    {
        // A new folder for each run keeps saves of earlier runs out of the boot; the finally block
        // deletes it after the host is closed.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-debug-window-" + Guid.NewGuid().ToString("N"));
        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        // One above the ImGui layer's draw order, so the panel is already drawn when the frame is
        // captured.
        var capture = new FrameCapture(ImGuiLayer.DRAW_ORDER + 1);
        try
        {
            WindowGame.Launch(host, capture, scope =>
            {
                root = scope;
                scope.Environment = FixedEnvironmentProvider.Service(VantorsMatch.Foundation.Environments.Environment.DEV);
                scope.AddInstallation(builder =>
                {
                    // A fixed language and a fixed offline answer keep the run independent of the
                    // machine's settings and network.
                    builder.Register<ISystemLanguageProvider, EnglishLanguage>(Lifetime.Singleton);
                    builder.RegisterInstance<IInternetReachabilityService>(new FixedReachability { Reachable = false });
                });
            });
            // The lambda reads root when the scene is built, not here, so it only has to be
            // assigned by then.
            host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => DebuggerScene.Build(scene, root!));
            RunUntil(host, () => root is { IsBuilt: true });
            BootDialogAnswers.AnswerEvery(root!.Container.Resolve<UiService>());
            var states = root.Container.Resolve<IGameStateService>();
            var console = DebugConsole.Of(host.Loop);
            // The state alone is not enough: the console's page and the board's readiness are
            // waited for as well, since the test needs all three.
            RunUntil(host, () => states.CurrentGameStateId == GameStateId.Switcher && console.Options.Any(o => o.Container is SwitcherDebugOptions)
                && host.Scenes.FindComponent<SwitcherLifetimeScope>()!.Container.Resolve<IBoardPresenter>().IsReadyToPlay());
            host.RunFrames(30);
            Assert.True(console.IsTriggerEnabled);
            capture.CaptureNext("debug-board.png");
            host.RunFrame();
            // Held in a local because the next capture gives capture.Pixels a new frame.
            var board = capture.Pixels!;

            var input = InputSystem.Of(host.Loop);
            var trigger = console.TriggerRect;
            // The trigger's rectangle is measured from the top and input from the bottom, so y is
            // flipped: a centre at 100 is pressed at 860.
            input.Simulated.Press(new Vector2(trigger.Center.X, 960 - trigger.Center.Y));
            host.RunFrames(2);
            input.Simulated.Release();
            host.RunFrames(2);
            Assert.True(console.IsPanelVisible, "The trigger did not open the panel.");
            console.PinOption(nameof(SwitcherDebugOptions.WinLevel));
            host.RunFrames(3);
            capture.CaptureNext("debug-console-board.png");
            host.RunFrame();
            var panel = capture.Pixels!;

            // A press in the middle of the panel, over the board's tiles, reaches nothing of the game.
            input.Simulated.Press(new Vector2(270, 480));
            host.RunFrame();
            // Checked while the press is still held; after the release a count of zero would prove
            // nothing.
            Assert.Equal(0, input.TouchCount);
            input.Simulated.Release();
            host.RunFrames(2);

            Assert.Contains(console.Options, o => o.Category == DebuggerTitles.SWITCHER && o.Container is SwitcherDebugOptions);
            Assert.True(console.TryGetPinnedOptionRect(nameof(SwitcherDebugOptions.WinLevel), out _));
            // The grid has 80 rows and 50 columns, 4000 points, so more than 2000 changes means
            // over half of the sampled area. Pixels that FramePixels.Near accepts with a tolerance
            // of 8 count as unchanged.
            var changed = 0;
            for (var y = 100; y < 900; y += 10)
            {
                for (var x = 20; x < 520; x += 10)
                {
                    changed += FramePixels.Near(board.At(x, y), panel.At(x, y), 8) ? 0 : 1;
                }
            }
            Assert.True(changed > 2000, $"Only {changed} sampled pixels changed when the panel opened.");

            // The configuration overrides open from the console in a window of their own, one row per key.
            Assert.True(console.TryGetOption(nameof(RootDebugOptions.OpenMenu), out var overrides));
            console.Invoke(overrides);
            host.RunFrames(3);
            capture.CaptureNext("debug-remote-config.png");
            host.RunFrame();
            var overrideView = host.Scenes.FindComponent<DebuggerToolsLifetimeScope>()!.OverrideView;
            Assert.True(overrideView.IsVisible);
            Assert.NotEmpty(overrideView.Options);
            Assert.False(console.IsPanelVisible);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no frame. It is
    /// evaluated once more at the end, so it must give the same answer when asked twice.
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
