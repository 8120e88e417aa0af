/*
 * Boots the game in a window with WindowGame.Launch, each test in a data folder of its own, and
 * steps it frame by frame. Both tests poll with Until: the root scope first, then the board's
 * scope, from which the runner and presenter are resolved only once it is built. The blur test
 * compares the Edges counts of two frames read back by Take. The other puts its checks inside the
 * polled condition, so they hold for the whole time the board is being built. Both close the host
 * before they delete the folder.
 */
using Host.Container;
using Host.Drawing;
using Host.Loop;
using Host.RenderPasses;
using TestSupport;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.RenderFeatures;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// A new player's board of level 1 in a 540 x 960 window, then the blur a dialog asks for behind it: the board's own
/// camera draws with the board's renderer, so the board the player sees is the blurred one. The frames are kept under
/// "screenshots" as "board-sharp.png" and "board-blurred.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SwitcherSceneWindowTests
{
    /// <summary>
    /// Caps a single wait, not a whole test: a condition still false after 3,000 frames fails an
    /// assertion instead of hanging the run.
    /// </summary>
    private const int MAX_FRAMES = 3_000;

    // The cells of level 1, between the board screen's header and its booster buttons.
    private static readonly (float Left, float Top, float Right, float Bottom) BoardBand = (0.05f, 0.35f, 0.95f, 0.7f);

    /// <summary>
    /// Blur is measured as a loss of hard edges in the same band of the screen, so the board has to
    /// be still and free of overlays before the sharp frame is taken.
    /// </summary>
    [WindowFact]
    public void ADialogsBlurShowsOnTheBoardDrawnByTheBoardsCamera()
    {
        // The fresh Guid gives the run an empty folder, which is what makes the player a new one
        // and brings up level 1.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-board-blur-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        var capture = new FrameCapture();
        RootLifetimeScope? root = null;
        try
        {
            WindowGame.Launch(host, capture, scope => root = scope);
            Until(host, () => root is { IsBuilt: true });
            // Has to come before the wait for the board, since nobody is there to answer a dialog
            // the boot may show.
            BootDialogAnswers.AnswerEvery(root!.Container.Resolve<UiService>());
            SwitcherLifetimeScope? scope = null;
            // The order of the tests matters: the scope is looked for until found, then kept by
            // ??=, and the presenter is resolved only after IsBuilt is true.
            Until(host, () => root!.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher
                && (scope ??= BoardWindow.FindScope(host)) is { IsBuilt: true } found
                && found.Container.Resolve<BoardPresenter>() is { UiPresenter: not null } presenter && presenter.IsReadyToPlay());
            var board = scope!.Container.Resolve<SwitcherRunner>().Board;
            // Level 1's lesson would lay its own sharp overlay over the board.
            scope.Container.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial();
            // Waits until no tutorial view is left under the top root, as cancelling the lesson
            // need not remove its view in the same frame.
            Until(host, () => root!.Container.Resolve<UiService>().UiStack!.ScreenOnTopRoot.GameObject
                .GetComponentInChildren<VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView>() == null);
            // Tiles still moving would change the picture between the two captures, and the edge
            // counts would then differ for a reason other than the blur.
            Until(host, () => board.State.Timestamp >= board.Config.BoardIntroPauseDelay && !board.State.DidChangesLastTick);
            host.RunFrames(60);
            var sharp = Take(host, capture, "board-sharp.png");

            var boardCamera = scope.BoardCamera;
            Assert.Equal((int)CameraRendererDataType.Switcher, boardCamera.RendererIndex);

            // Posted to the loop's context, so the blur starts inside the game's loop and not from
            // the test's own call. Its task is not awaited; the 30 frames after it give the blur
            // time to show.
            host.Loop.SynchronizationContext.Post(_ => root!.Container.Resolve<BackgroundBlurManager>().BlurBackgroundAsync(5f, 0f, 0.1f), null);
            host.RunFrames(30);
            var blurred = Take(host, capture, "board-blurred.png");

            var sharpEdges = Edges(sharp, BoardBand, 120);
            var blurredEdges = Edges(blurred, BoardBand, 120);
            // The floor of 200 stops an empty frame from passing as a board. With 400 sharp edges
            // at most 99 may remain, as 99 * 4 = 396 is below 400 and 100 * 4 is not.
            Assert.True(sharpEdges > 200 && blurredEdges * 4 < sharpEdges, $"Tile edges: {sharpEdges} sharp, {blurredEdges} blurred");
        }
        finally
        {
            // Runs after a failed assertion too. The game is closed first so that it no longer
            // uses the folder, which may not exist if the launch failed early.
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    [WindowFact]
    public void InAWindowTheBoardIsBuiltOverFramesUnderItsTransitionAndTheLevelStartsOnce()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-board-spread-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        RootLifetimeScope? root = null;
        try
        {
            WindowGame.Launch(host, new FrameCapture(), scope => root = scope);
            Until(host, () => root is { IsBuilt: true });
            var ui = root!.Container.Resolve<UiService>();
            BootDialogAnswers.AnswerEvery(ui);
            var lives = root.Container.Resolve<ILifeManager>();
            // Read here, like the handler added below, before the board's scope is looked for, so
            // that the start of the level falls between the two readings.
            var livesBefore = lives.LifeCount;
            var starts = 0;
            root.Container.Resolve<LevelEvents>().OnLevelStarted += (_, _, _, _, _, _, _) => starts++;
            SwitcherLifetimeScope? scope = null;
            // Until calls this before every frame, so the assertions in it check each state
            // between frames, not just the last one.
            Until(host, () =>
            {
                scope ??= BoardWindow.FindScope(host);
                // Stays null until the scope is built; the checks below treat null as a board that
                // is not ready.
                var runner = scope is { IsBuilt: true } built ? built.Container.Resolve<SwitcherRunner>() : null;
                var screenShown = ui.TryGetScreen<UiSwitcherScreen>(out _);
                Assert.False(screenShown && runner == null, "The board screen showed before the board's scope was built");
                // Until the level has started the board is still being built: the transition covers it and nothing plays.
                Assert.False(scope != null && runner is not { GameInitialized: true } && ui.UiStack!.TransitionRoot.Transform.ChildCount == 0,
                    "The transition lifted over a board still being built");
                Assert.False(runner is { GameInitialized: false } && (scope!.Container.Resolve<SwitcherStartup>().InputUnblocked
                    || scope.Container.Resolve<BoardPresenter>().IsReadyToPlay()), "The player could touch a board still being built");
                // An empty transition root means the transition is over. The wait ends only when
                // the screen is shown, the level is initialised and nothing covers it.
                return screenShown && runner is { GameInitialized: true } && ui.UiStack!.TransitionRoot.Transform.ChildCount == 0;
            });
            // Extra frames, so that a second start of the level arriving late would still be
            // counted below.
            host.RunFrames(30);

            Assert.Equal((1, livesBefore - 1), (starts, lives.LifeCount));
            // How many frames it takes depends on the machine's speed; that it may take several is the host's to test.
            Assert.Equal(BootWarmUp.ActivationFrameBudget, scope!.ActivationFrameBudget);
            var scopes = new List<LifetimeScope>();
            scope.GameObject.GetComponentsInChildren(scopes);
            // The board screen has a scope of its own beneath the board's, found by its object
            // name, and it must carry the same frame budget.
            Assert.Contains(scopes, s => s.GameObject.Name == nameof(UiSwitcherScreen) + " (Scope)" && s.ActivationFrameBudget == BootWarmUp.ActivationFrameBudget);
        }
        finally
        {
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    private static FramePixels Take(DesktopGameHost host, FrameCapture capture, string name)
    {
        // The capture is requested before the frame runs, so the pixels read back are those of
        // that frame.
        capture.CaptureNext(name);
        host.RunFrame();
        return capture.Pixels ?? throw new InvalidOperationException("No frame was read back");
    }

    // Neighbouring pixels, side by side, whose colours differ by more than the step (summed over the channels).
    private static int Edges(FramePixels pixels, (float Left, float Top, float Right, float Bottom) area, int step)
    {
        var edges = 0;
        // In a 540 x 960 frame the board's band gives rows 336 to 671.
        for (var y = (int)(area.Top * pixels.Height); y < (int)(area.Bottom * pixels.Height); y++)
        {
            // Starts one pixel in, because each pixel is compared with its left neighbour and that
            // one must lie in the band too.
            for (var x = (int)(area.Left * pixels.Width) + 1; x < (int)(area.Right * pixels.Width); x++)
            {
                var a = pixels.At(x - 1, y);
                var b = pixels.At(x, y);
                // With a step of 120, a difference of 50 in each channel sums to 150 and counts;
                // 40 in each sums to exactly 120 and does not.
                edges += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > step ? 1 : 0;
            }
        }
        return edges;
    }

    private static void Until(DesktopGameHost host, Func<bool> condition)
    {
        // The condition is tested before the first frame, so one that already holds costs no
        // frame.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < MAX_FRAMES, "The game did not get there in time");
            host.RunFrame();
        }
    }
}
