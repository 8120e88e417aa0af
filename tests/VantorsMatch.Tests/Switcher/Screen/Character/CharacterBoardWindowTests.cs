using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Screen.CubeGenerator;
using VantorsMatch.Ui.Framework;
using Color = Host.Drawing.Color;

namespace VantorsMatch.Tests.Switcher.Screen.Character;

/// <summary>
/// A new player's game in a 540 x 960 window, from launch to the board of level 1: once the intro is over the
/// character stands above the board holding its cube, scrambled by the level's objective units, in the level's
/// colours. Then the board plays itself: the cube turns back with each goal collected, the win solves it and the
/// character walks out; the win's Continue and the hub's Play lead to level 2, whose cube turns back the same.
/// The frames are kept under "screenshots" as "character-board-*.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class CharacterBoardWindowTests
{
    private const int MAX_FRAMES = 2000;

    // Frames beyond the cube's own waits, on a slow machine.
    private const double REST_MARGIN_SECONDS = 0.5;

    [WindowFact]
    public void TheCharacterHoldsAScrambledCubeThatTurnsBackWithEachGoalAndWalksOutAfterAPlayedWin()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-character-board-" + Guid.NewGuid().ToString("N"));
        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            GameScenes.Register(host.Scenes, scope => root = scope);
            host.Loop.AddDrawer(capture);
            host.Open();
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);

            RunUntil(host, () =>
            {
                AnswerDialog(root);
                return root is { IsBuilt: true } && root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher
                    && Find<CharacterView>(host) is { GameObject.ActiveSelf: true, CubeVisualProgression.IsIntro: false };
            });
            // Level 1's lesson darkens all but its cells; this player plays without it.
            RunUntil(host, () => Find<SwitcherLifetimeScope>(host)!.Container.Resolve<SwitcherStartup>().InputUnblocked);
            Find<SwitcherLifetimeScope>(host)!.Container.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial();
            RunFrames(host, 90);
            var view = Find<CharacterView>(host)!;
            var cube = view.CubeVisualProgression!;
            var preview = Find<SwitcherLifetimeScope>(host)!.Container.Resolve<SwitcherRunner>();
            var level = preview.Board.LevelData;
            var colors = level.Colors.Distinct().ToList();
            var scrambled = Take(host, capture, "character-board-scrambled.png");

            Assert.Equal(level.Objectives!.Sum(o => o.Amount), cube.StepsLeft);
            Assert.True(cube.StepsLeft > 0);
            Assert.False(VantorsCubeVisualProgressionTests.IsSolved(cube));
            Assert.All(colors, c => Assert.True(cube.VisibleColors[c] >= 2, $"The cube shows too little of colour {c}"));
            var camera = Find<SwitcherLifetimeScope>(host)!.BoardCamera;
            // The stickers facing the camera carry more than one of the level's colours (the side ones are shaded).
            var (x0, y0, x1, y1) = ScreenBox(camera, cube.CubeRoot!, 0.6f, scrambled);
            var shown = colors.Count(color => scrambled.Count(x0, y0, x1, y1, c => FramePixels.Near(VantorsStickers.TileColor(color), c, 40)) > 4);
            Assert.True(shown >= 2, $"The cube shows {shown} of the level's colours");
            var body = ScreenBox(camera, view.Transform, 1.2f, scrambled, up: 1.1f);
            Assert.True(scrambled.Count(body.X0, body.Y0, body.X1, body.Y1, c => FramePixels.Near(CharacterArt.BodyColor, c, 60)) > 200, "The character's body is not beside the board");

            var blurAmount = root!.Container.Resolve<VantorsMatch.Ui.Framework.RenderFeatures.Blur.PostProcessingVolumeManager>().Blur!.BlurAmount.Value;

            // The board plays itself from here, through the ordinary input queue, to its own win.
            host.Loop.SynchronizationContext.Post(_ => StartAutoPlay(preview.Board), null);
            var exitStarted = WatchTheCubeTurnBackUntilTheWin(host, capture, view, "character-board-");

            // Its waits resume in the first frame at or past their time.
            RunUntil(host, () => host.Loop.Time.Time - exitStarted >= 1.25);
            RunFrames(host, 1);
            Take(host, capture, "character-board-gone.png");
            Assert.False(view.Feet!.ActiveSelf);
            Assert.False(view.GameObject.ActiveSelf, $"The character is still there {host.Loop.Time.Time - exitStarted} s into the walk-out");

            // On to level 2 by the win's reward dialog, the hub's Play (unless the hub opened the next level's pre-game
            // dialog by itself) and the pre-game dialog's OK, the board playing itself again.
            var ui = root!.Container.Resolve<UiService>();
            RunUntil(host, () => ui.TryGetCurrentDialog(out var open) && open is VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialog);
            RunFrames(host, 90);
            // Level 1's reward dialog takes two taps (the first shows the way to the next new element), and a new
            // player's first hub arrival tells the first story, which the player skips.
            var input = Host.Input.InputSystem.Of(host.Loop);
            input.Source = input.Simulated;
            bool InTheHub() => PregameDialog(ui) != null || (OnScreen<VantorsMatch.Hub.Screens.UiHubScreenView>(root) is { PlayButton.GameObject.ActiveInHierarchy: true }
                && root.InputBlockerService is { } blocker && !blocker.InputIsBlocked() && !ui.TryGetCurrentDialog(out _));
            for (var step = 0; step < 60 && !InTheHub(); step++)
            {
                if (ui.TryGetCurrentDialog(out var open) && open is VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialog)
                {
                    VantorsMatch.Tests.Switcher.Play.LevelFlowWindowTests.Tap(host, input,
                        Host.Ui.RectTransform.Of(((VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialogView)open.View).Button!.GameObject));
                }
                else if (open is VantorsMatch.Hub.Screens.UiNarrativeDialog story)
                {
                    var buttons = new List<Host.Ui.Button>();
                    ((Host.Objects.Component)story.View).GameObject.GetComponentsInChildren(buttons);
                    buttons.FirstOrDefault(b => b.GameObject.Name == "SkipAll" && b.GameObject.ActiveInHierarchy)?.OnPointerClick(null!);
                }
                RunFrames(host, 60);
            }
            Assert.True(InTheHub(), "The hub did not come after the win's reward dialog");
            root.Container.Resolve<VantorsMatch.Foundation.Levels.SelectedLevelService>().AutoPlay = true;
            if (PregameDialog(ui) == null)
            {
                host.Loop.SynchronizationContext.Post(_ => OnScreen<VantorsMatch.Hub.Screens.UiHubScreenView>(root)!.PlayButton!.OnPointerClick(null!), null);
            }
            RunUntil(host, () => PregameDialog(ui) is { IsPlayButtonInteractable: true });
            // The dialog takes its OK once it has opened.
            RunFrames(host, 60);
            host.Loop.SynchronizationContext.Post(_ => PregameDialog(ui)!.OkButton!.OnPointerClick(null!), null);
            RunUntil(host, () => Find<SwitcherLifetimeScope>(host) is { IsBuilt: true } scope
                && scope.Container.Resolve<SwitcherRunner>().Board.LevelData.MetaData?.LevelOrdinal == 2
                && Find<CharacterView>(host) is { GameObject.ActiveSelf: true, CubeVisualProgression.IsIntro: false });
            var second = Find<CharacterView>(host)!;
            // The hub's exit blur has cleared from the board.
            RunFrames(host, 30);
            Assert.Equal(blurAmount, root!.Container.Resolve<VantorsMatch.Ui.Framework.RenderFeatures.Blur.PostProcessingVolumeManager>().Blur!.BlurAmount.Value, 3);
            Assert.NotSame(view, second);
            Assert.True(second.CubeVisualProgression!.StepsLeft > 0);
            WatchTheCubeTurnBackUntilTheWin(host, capture, second, "character-board-level2-");
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }

    private static void StartAutoPlay(global::Switcher.Engine.Board board)
    {
        var autoPlay = new global::Switcher.Engine.AutoPlay.AutoPlaySystem(board, new global::Switcher.Engine.Tiles.TileArchetypes(), board.LevelObjectiveTracker,
            new SharedModel.Randomness.XorShiftRandomProvider());
        board.AddSystem(autoPlay);
        autoPlay.DoMove();
    }

    // Until the board's presenter walks the character out after the win, which it returns the time of: the cube
    // undoes turns as goal units are collected, never more than were collected, and once the goals rest long enough
    // it has undone exactly as many (a speed solve's effect holds the last turn back for its second). The first frames
    // after a goal fell are kept, and the win's pose half a second into the win sequence, the cube solved.
    private static double WatchTheCubeTurnBackUntilTheWin(DesktopGameHost host, FrameCapture capture, CharacterView view, string prefix)
    {
        var cube = view.CubeVisualProgression!;
        // A goal that falls while a speed solve's effect runs can leave a backlog that takes one more turn and a
        // second speed solve, whose effect again holds the last turn back: two effects and two turns at the most.
        var rest = 2.0 * (cube.Settings.SpeedSolveTime + cube.Settings.ScrambleTime) + REST_MARGIN_SECONDS;
        var remaining = cube.RemainingObjectives;
        var steps = cube.StepsLeft;
        var changedAt = host.Loop.Time.Time;
        var checkedRest = 0;
        var kept = 0;
        var turnedBack = false;
        var winShown = false;
        for (var frame = 0; frame < 20 * MAX_FRAMES; frame++)
        {
            Assert.True(host.RunFrame(), "The window closed.");
            if (view.Animator!.GetBool(CharacterView.EXIT_HUD))
            {
                Assert.True(cube.InWinSequence);
                Assert.True(turnedBack, "The cube never turned back before the win");
                Assert.True(winShown, "The win sequence never ran");
                return host.Loop.Time.Time;
            }
            Assert.True(cube.StepsLeft <= steps || cube.InWinSequence, $"The cube scrambled again: {steps} turns left, then {cube.StepsLeft}");
            Assert.True(cube.StepsLeft >= cube.RemainingObjectives || cube.InWinSequence,
                $"The cube undid more turns than goals were collected: {cube.StepsLeft} turns for {cube.RemainingObjectives} units");
            turnedBack |= cube.StepsLeft < steps && !cube.InWinSequence;
            if (cube.InWinSequence && !winShown)
            {
                winShown = true;
                // Half a second of the loop's time, not a count of frames: a quiet machine draws frames faster than
                // the solve turns. A loaded one can drop fixed steps, so the solve may run behind the loop's clock:
                // it is given up to five seconds to finish.
                var halfASecond = host.Loop.Time.Time + 0.5;
                var giveUp = halfASecond + 4.5;
                while (host.Loop.Time.Time < halfASecond || (!VantorsCubeVisualProgressionTests.IsSolved(cube) && host.Loop.Time.Time < giveUp))
                {
                    Assert.True(host.RunFrame(), "The window closed.");
                }
                var won = Take(host, capture, prefix + "win.png");
                Assert.True(VantorsCubeVisualProgressionTests.IsSolved(cube));
                Assert.True(won.Count(0, 0, won.Width, won.Height, c => FramePixels.Near(VantorsStickers.TileColor(2), c, 30)) > 100, "The solved cube shows no blue face");
            }
            steps = cube.StepsLeft;
            if (cube.RemainingObjectives != remaining)
            {
                remaining = cube.RemainingObjectives;
                changedAt = host.Loop.Time.Time;
                if (kept < 4 && !cube.InWinSequence)
                {
                    kept++;
                    RunFrames(host, 20);
                    Take(host, capture, prefix + "goal-" + remaining + ".png");
                }
            }
            else if (!cube.InWinSequence && host.Loop.Time.Time - changedAt > rest && checkedRest < 1000)
            {
                Assert.True(remaining == cube.StepsLeft,
                    $"{cube.StepsLeft} turns left for {remaining} units {host.Loop.Time.Time - changedAt:F2} s after the last goal (animating: {cube.IsAnimating})");
                checkedRest++;
            }
        }
        throw new TimeoutException("The level was not won in time.");
    }

    private static FramePixels Take(DesktopGameHost host, FrameCapture capture, string name)
    {
        capture.CaptureNext(name);
        Assert.True(host.RunFrame(), "The window closed.");
        return capture.Pixels ?? throw new InvalidOperationException("No frame was drawn.");
    }

    // The box on the screen (pixels from the top left) around a world point, a world size wide, lifted by `up`.
    private static (int X0, int Y0, int X1, int Y1) ScreenBox(Camera camera, Transform at, float size, FramePixels frame, float up = 0f)
    {
        var centre = camera.WorldToScreenPoint(at.Position + new Vector3(0f, up, 0f));
        var edge = camera.WorldToScreenPoint(at.Position + new Vector3(size, up, 0f));
        var half = MathF.Abs(edge.X - centre.X);
        var x = centre.X;
        var y = frame.Height - centre.Y;
        return ((int)Math.Clamp(x - half, 0, frame.Width - 1), (int)Math.Clamp(y - half, 0, frame.Height - 1),
            (int)Math.Clamp(x + half, 1, frame.Width), (int)Math.Clamp(y + half, 1, frame.Height));
    }

    private static VantorsMatch.Hub.Screens.UiPregameDialogView? PregameDialog(UiService ui) =>
        ui.TryGetCurrentDialog(out var open) && open is VantorsMatch.Hub.Screens.UiPregameDialog ? (VantorsMatch.Hub.Screens.UiPregameDialogView)open.View : null;

    private static void AnswerDialog(RootLifetimeScope? root)
    {
        if (root is not { IsBuilt: true } || !root.Container.Resolve<UiService>().TryGetCurrentDialog(out var dialog)
            || root.InputBlockerService is not { } blocker || blocker.InputIsBlocked())
        {
            return;
        }
        var buttons = new List<Button>();
        ((Component)((UiDialogHandle<bool>)dialog).View).GameObject.GetComponentsInChildren(buttons);
        (buttons.FirstOrDefault(b => b.GameObject.Name == "DenyButton") ?? buttons.First(b => b.GameObject.Name == "OkButton")).OnPointerClick(null!);
    }

    private static void RunUntil(DesktopGameHost host, Func<bool> done)
    {
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            Assert.True(host.RunFrame(), "The window closed.");
            if (done())
            {
                return;
            }
        }
        throw new TimeoutException("The moment did not come within " + MAX_FRAMES + " frames.");
    }

    private static void RunFrames(DesktopGameHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(host.RunFrame(), "The window closed.");
        }
    }

    private static T? OnScreen<T>(RootLifetimeScope? root) where T : Component =>
        root!.Container.Resolve<UiService>().UiStack!.ScreenRoot.GameObject.GetComponentInChildren<T>(includeInactive: true);

    private static T? Find<T>(DesktopGameHost host) where T : class
    {
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var rootObject in scene.RootObjects)
            {
                if (rootObject.GetComponentInChildren<T>(includeInactive: true) is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }
}
