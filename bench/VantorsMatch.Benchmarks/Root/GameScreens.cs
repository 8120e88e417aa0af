using System.Diagnostics;
using System.Numerics;
using Host.Input;
using Host.Loop;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Benchmarks.Switcher.Views;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Root;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Benchmarks.Root;

/// <summary>
/// The roads a player takes to the screens of <see cref="GameScreensWindowBenchmarks"/>, in the game's own window with
/// its own content: a new player's boot onto a board, and a returning player's boot into the hub, every dialog on the
/// way answered as a player would.
/// </summary>
internal static class GameScreens
{
    /// <summary>A 9 x 9 level without a lesson, so that an idle board shows only its own idle play.</summary>
    public const int BOARD_LEVEL = 31;

    private const int MAX_FRAMES = 20_000;

    /// <summary>Boots a new player onto the board of <see cref="BOARD_LEVEL"/>, ready for the first move.</summary>
    public static BoardView ToTheBoard(DesktopGameHost host)
    {
        var view = BoardBoot.ToTheBoard(host, host.RunFrame, BOARD_LEVEL);
        var scope = BoardBoot.ScopeOf(view);
        Until(host, () => scope.IsBuilt && scope.Container.Resolve<SwitcherStartup>().InputUnblocked
            && scope.Container.Resolve<BoardPresenter>().IsReadyToPlay(), "the board ready to play");
        return view;
    }

    /// <summary>From a board ready to play: the level won and its reward dialog standing, its blur come in.</summary>
    public static void ToTheRewardDialog(DesktopGameHost host, BoardView view)
    {
        var scope = BoardBoot.ScopeOf(view);
        var ui = scope.Container.Resolve<UiService>();
        host.Loop.SynchronizationContext.Post(_ => scope.Container.Resolve<IBoardCheats>().WinLevelCheat(), null);
        Until(host, () => ui.TryGetCurrentDialog(out var open) && open is UiRewardDialog
            && !TweenRunner.Of(host.Loop).IsActive(BackgroundBlurManager.BLUR_TWEEN_ID), "the reward dialog");
    }

    /// <summary>The benchmarks' command line that runs only <see cref="MakeReturningPlayer"/> over the folder after it.</summary>
    public const string RETURNING_PLAYER_ARGUMENT = "--make-returning-player";

    private const int RETURNING_PLAYER_TIMEOUT_MS = 300_000;

    /// <summary>
    /// <see cref="MakeReturningPlayer"/> in a process of its own: a hub screen's figures are then those of one
    /// session, not of the first launch's window as well (its collected garbage, its GL context's leftovers).
    /// </summary>
    public static void MakeReturningPlayerApart(string dataPath)
    {
        using var process = Process.Start(BenchProcess.Self(captured: true, RETURNING_PLAYER_ARGUMENT, dataPath))
            ?? throw new InvalidOperationException("The process that makes the returning player did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RETURNING_PLAYER_TIMEOUT_MS))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The returning player was not made within " + RETURNING_PLAYER_TIMEOUT_MS / 1000 + " s.");
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The returning player could not be made (exit {process.ExitCode}):\n{output.Result}{errors.Result}");
        }
    }

    /// <summary>
    /// Makes the data of a player who has played the first launch and won level 1, in a window of its own that is
    /// closed again: the next boot over <paramref name="dataPath"/> goes into the hub.
    /// </summary>
    public static void MakeReturningPlayer(string dataPath)
    {
        using (var first = new Benchmarks.Host.BenchWindow(log: TextWriter.Null, dataPath: dataPath))
        {
            BoardBoot.ToTheBoard(first.Host, first.Host.RunFrame, 1);
        }
        File.WriteAllText(Path.Combine(dataPath, "storage-service", "BackendLevelData.json"), "{\"ConsecutiveWins\":1,\"GlobalOrdinalLevel\":2}");
    }

    /// <summary>Boots a returning player into the hub and waits until its arrival (story, rewards, lessons) is over.</summary>
    public static RootLifetimeScope ToTheHub(DesktopGameHost host)
    {
        RootLifetimeScope? root = null;
        GameScenes.Register(host.Scenes, scope => root = scope);
        host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        Until(host, () => root is { IsBuilt: true }, "the root");
        var ui = root!.Container.Resolve<UiService>();
        BootDialogAnswers.AnswerEvery(ui);
        var states = root.Container.Resolve<IGameStateService>();
        Until(host, () => states.CurrentGameStateId == GameStateId.Hub && HubView(ui) is { PlayButton.GameObject.ActiveInHierarchy: true }
            && !ui.TryGetCurrentDialog(out _) && ui.UiStack is { TransitionRoot.Transform.ChildCount: 0 }
            && !root.Container.Resolve<InputBlockerService>().InputIsBlocked()
            && root.Container.Resolve<ITutorialSaveService>().IsCompleted(TutorialName.EnterWorldNarrative)
            && !Hub(host).Resolve<NarrativeService>().IsRunningNarrative, "the hub after its arrival");
        // The dialogs from here on are the benchmark's.
        BootDialogAnswers.StopAnswering(ui);
        return root;
    }

    /// <summary>From the settled hub: its play button pressed, the pre-game dialog standing and taking input.</summary>
    public static void ToThePregameDialog(DesktopGameHost host, RootLifetimeScope root)
    {
        var ui = root.Container.Resolve<UiService>();
        Tap(host, HubView(ui)!.PlayButton!.RectTransform.WorldRect.Center);
        Until(host, () => ui.TryGetCurrentDialog(out var open) && open is UiPregameDialog && ((UiPregameDialogView)open.View).IsPlayButtonInteractable
            && !TweenRunner.Of(host.Loop).IsActive(BackgroundBlurManager.BLUR_TWEEN_ID), "the pre-game dialog");
    }

    /// <summary>A finger put down on the middle of the hub; the step moves it across the world and back, frame by frame.</summary>
    public static Action PanningFinger(DesktopGameHost host)
    {
        var input = InputSystem.Of(host.Loop);
        input.Source = input.Simulated;
        var finger = input.Simulated;
        finger.Press(new Vector2(270f, 480f));
        var frame = 0;
        return () =>
        {
            frame++;
            finger.Move(new Vector2(270f + 200f * MathF.Sin(frame * 0.05f), 480f + 260f * MathF.Sin(frame * 0.031f)));
        };
    }

    private static UiHubScreenView? HubView(UiService ui) => ui.UiStack?.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>();

    private static global::Host.Container.IObjectResolver Hub(DesktopGameHost host) =>
        host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<HubLifetimeScope>()!.Container;

    private static void Tap(DesktopGameHost host, Vector2 point)
    {
        var input = InputSystem.Of(host.Loop);
        input.Source = input.Simulated;
        input.Simulated.Press(point);
        host.RunFrames(2);
        input.Simulated.Release();
        host.RunFrames(2);
    }

    private static void Until(DesktopGameHost host, Func<bool> condition, string what)
    {
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (condition())
            {
                return;
            }
            if (!host.RunFrame())
            {
                throw new InvalidOperationException("The window closed before " + what + " came.");
            }
        }
        throw new TimeoutException("Not reached within " + MAX_FRAMES + " frames: " + what);
    }
}
