using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Ui;
using SharedModel.Rewards;
using Switcher.Engine;
using Switcher.Engine.Hints;
using TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Root;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Switcher.Play;

/// <summary>
/// A new player in the game's window plays level 1 with the mouse until it is won, taps through the win, continues to
/// the hub and plays level 2; there, down to its last move, the extra-moves offer comes and buying it plays on.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class LevelFlowWindowTests
{
    private const int MAX_FRAMES = 6_000;
    private const int MAX_MOVES = 60;

    [WindowFact]
    public void A_new_player_wins_level_1_with_the_mouse_continues_to_the_hub_and_buys_extra_moves_on_level_2()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-levelflow-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        var capture = new FrameCapture();
        RootLifetimeScope? root = null;
        try
        {
            WindowPresentation.Attach(host.Loop);
            GameScenes.Register(host.Scenes, scope => root = scope);
            host.Loop.AddDrawer(capture);
            host.Open();
            var input = InputSystem.Of(host.Loop);
            input.Source = input.Simulated;
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            Until(host, () => root is { IsBuilt: true }, "the root");
            BootDialogAnswers.AnswerEvery(root!.Container.Resolve<UiService>());

            var (board, view, screen) = Playing(host, root);
            for (var moves = 0; board.State.BoardStablePhase == BoardStablePhase.Playing; moves++)
            {
                Assert.True(moves < MAX_MOVES, "Level 1 was not won in " + MAX_MOVES + " moves");
                Drag(host, input, view, board);
            }
            capture.CaptureNext("level-1-play.png");
            host.RunFrame();
            // The win sequence: a tap skips it to the rewards.
            Until(host, () => screen.WinCelebrationShown, "the win's celebration");
            host.RunFrames(20);
            Tap(host, input, ((UiSwitcherScreenView)root.Container.Resolve<UiService>().UiStack!.ScreenRoot.GameObject
                .GetComponentInChildren<UiSwitcherScreenView>()!).LevelEndPanel!.SkipCatcher!.RectTransform);
            Until(host, () => screen.ShownRewards != null, "the win's rewards");
            host.RunFrames(20);
            capture.CaptureNext("level-1-won.png");
            host.RunFrame();
            Assert.Contains(screen.ShownRewards!, reward => reward.RewardType == RewardType.Gold && reward.GetAmount() % 5 == 0);
            var panel = PanelOf(root);
            Tap(host, input, panel.Primary!.RectTransform);

            // The level's rewards fly to the top bar as the hub comes in, and hold input until they land.
            Until(host, () => UiOf(root).ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>() is { PlayButton.GameObject.ActiveInHierarchy: true } && root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Hub
                && !root.Container.Resolve<InputBlockerService>().InputIsBlocked(), "the hub");
            host.RunFrames(30);
            capture.CaptureNext("hub-after-level-1.png");
            host.RunFrame();
            Tap(host, input, UiOf(root).ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!.PlayButton!.RectTransform);
            (board, view, screen) = Playing(host, root);
            Assert.Equal(2, board.LevelData.MetaData!.LevelOrdinal);

            // The level's last move, with the gold for the first offer.
            root.Container.Resolve<IPlayerWalletService>().Deposit(900, SharedModel.Rewards.CurrencyType.Gold, GoldTransactionId.Testing);
            board.State.MovesLeft = 1;
            Drag(host, input, view, board);
            Until(host, () => screen.ShownOffer != null, "the extra-moves offer");
            host.RunFrames(20);
            capture.CaptureNext("level-2-offer.png");
            host.RunFrame();
            Assert.True(screen.OfferAffordable);
            Tap(host, input, PanelOf(root).Primary!.RectTransform);
            Until(host, () => board.State.MovesLeft == 5 && board.State.BoardStablePhase == BoardStablePhase.Playing, "the bought moves");
            Assert.False(PanelOf(root).IsCardShown);
            Drag(host, input, view, board);
            Assert.True(board.State.MovesLeft < 5, "The game did not go on after the extra moves");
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

    private static (Board Board, BoardView View, UiSwitcherScreenPresenter Screen) Playing(DesktopGameHost host, RootLifetimeScope root)
    {
        SwitcherLifetimeScope? scope = null;
        Until(host, () => root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher
            && (scope = BoardWindow.FindScope(host)) is { IsBuilt: true } found && found.Container.Resolve<SwitcherStartup>().InputUnblocked
            && found.Container.Resolve<BoardPresenter>().IsReadyToPlay(), "the board");
        var presenter = scope!.Container.Resolve<BoardPresenter>();
        return (scope.Container.Resolve<SwitcherRunner>().Board, (BoardView)scope.Container.Resolve<IBoardView>(), (UiSwitcherScreenPresenter)presenter.UiPresenter!);
    }

    // One hinted swap by a mouse drag, then the board's settling.
    private static void Drag(DesktopGameHost host, InputSystem input, BoardView view, Board board)
    {
        Until(host, () => board.State.BoardStablePhase != BoardStablePhase.Playing || (!board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0),
            "a still board");
        if (board.State.BoardStablePhase != BoardStablePhase.Playing)
        {
            return;
        }
        Assert.True(board.GetSystem<HintSystem>()!.GetHintMove(out var hint, out _), "The board has no move to make");
        var moves = board.State.MovesLeft;
        var from = BoardWindow.ScreenPoint(view, hint!.Coords.A);
        var to = BoardWindow.ScreenPoint(view, hint.Coords.B);
        input.Simulated.Press(from);
        host.RunFrames(3);
        input.Simulated.Move(Vector2.Lerp(from, to, 0.4f));
        host.RunFrame();
        input.Simulated.Move(Vector2.Lerp(from, to, 0.8f));
        host.RunFrame();
        input.Simulated.Release();
        host.RunFrame();
        Until(host, () => board.State.MovesLeft < moves, "the move " + hint.Coords);
        Until(host, () => board.State.BoardStablePhase != BoardStablePhase.Playing || (!board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0),
            "the board settling");
    }

    private static void Tap(DesktopGameHost host, InputSystem input, RectTransform target)
    {
        input.Simulated.Press(target.WorldRect.Center);
        host.RunFrames(2);
        input.Simulated.Release();
        host.RunFrames(2);
    }

    private static IUiStack UiOf(RootLifetimeScope root) => root.Container.Resolve<UiService>().UiStack!;

    private static UiSwitcherLevelEndPanel PanelOf(RootLifetimeScope root) =>
        UiOf(root).ScreenRoot.GameObject.GetComponentInChildren<UiSwitcherScreenView>()!.LevelEndPanel!;



    private static void Until(DesktopGameHost host, Func<bool> condition, string what)
    {
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (condition())
            {
                return;
            }
            host.RunFrame();
        }
        throw new TimeoutException("Not reached within " + MAX_FRAMES + " frames: " + what);
    }
}
