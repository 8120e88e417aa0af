using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Tasks;
using Host.Tweening;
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
    private const int MAX_MOVES = 60;

    [WindowFact]
    public void A_new_player_wins_level_1_with_the_mouse_continues_to_the_hub_and_buys_extra_moves_on_level_2()
    {
        InTheWindow((host, input, root, capture) =>
        {

            var (board, view, screen) = Playing(host, root);
            // The goal in the single slot and the moves in the top bar.
            var hud = ScreenViewOf(root);
            var goal = hud.GoalView!.SingleItem!;
            Assert.True(goal.GameObject.ActiveInHierarchy);
            Assert.False(hud.GoalView.GridItem1!.GameObject.ActiveInHierarchy);
            Assert.Equal(board.State.MovesLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.MovesView!.MovesText!.Text);
            Assert.Equal(4, hud.BoosterButtons.Count);
            var footerY = hud.Footer!.AnchoredPosition.Y;
            capture.CaptureNext("level-1-start.png");
            host.RunFrame();
            var before = int.Parse(goal.AmountText, System.Globalization.CultureInfo.InvariantCulture);
            var punches = TweenRunner.Of(host.Loop);
            var punched = false;
            // Moves until one matches the goal's colour: its amount drops, with a punch.
            for (var tries = 0; tries < 10 && int.Parse(goal.AmountText, System.Globalization.CultureInfo.InvariantCulture) == before; tries++)
            {
                Drag(host, input, view, board, () => punched |= punches.IsActive(VantorsMatch.Foundation.Animation.PunchObjectAnimation.INSTANT_PUNCH_TWEEN_ID));
            }
            Assert.True(int.Parse(goal.AmountText, System.Globalization.CultureInfo.InvariantCulture) < before, "No match lowered the goal");
            Assert.True(punched, "The goal's amount did not punch");
            capture.CaptureNext("level-1-after-match.png");
            host.RunFrame();
            for (var moves = 0; board.State.BoardStablePhase == BoardStablePhase.Playing; moves++)
            {
                Assert.True(moves < MAX_MOVES, "Level 1 was not won in " + MAX_MOVES + " moves");
                Drag(host, input, view, board);
            }
            capture.CaptureNext("level-1-play.png");
            host.RunFrame();
            // The win: the footer leaves, the skip button and the logo show and the gold won grows.
            Until(host, () => screen.WinCelebrationShown, "the win's celebration");
            var logo = BoardWindow.FindScope(host)!.Container.Resolve<VantorsMatch.Switcher.Screen.Hud.WinLogoView>();
            Until(host, () => logo.Logo!.LocalScale.X > 0.5f, "the win logo");
            Assert.True(hud.IsSkipButtonShown);
            Assert.True(hud.Footer!.AnchoredPosition.Y < footerY - hud.Footer.Rect.Height, "The footer did not slide away");
            Assert.True(hud.GoalView.CurrencyCounterView!.GameObject.ActiveInHierarchy);
            Until(host, () => hud.GoalView.CurrencyCounterView.TargetAmount > 0, "the gold won");
            capture.CaptureNext("level-1-celebration.png");
            host.RunFrame();
            Tap(host, input, hud.LevelEndPanel!.SkipCatcher!.RectTransform);
            Until(host, () => screen.ShownRewards != null, "the win's rewards");
            host.RunFrames(20);
            capture.CaptureNext("level-1-won.png");
            host.RunFrame();
            Assert.Contains(screen.ShownRewards!, reward => reward.RewardType == RewardType.Gold && reward.GetAmount() % 5 == 0);
            // The reward dialog takes taps once its delay has passed.
            var rewards = DialogView<VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialog, VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialogView>(host, root);
            host.RunFrames(60);
            Tap(host, input, RectTransform.Of(rewards.Button!.GameObject));
            // Level 1 leads towards a new element: the first tap shows the way there, the next goes on.
            if (rewards.ShownRewards)
            {
                host.RunFrames(60);
                capture.CaptureNext("level-1-next-element.png");
                host.RunFrame();
                Tap(host, input, RectTransform.Of(rewards.Button!.GameObject));
            }

            // The level's rewards fly to the top bar as the hub comes in, and hold input until they land. The hub may
            // open level 2's pre-game dialog by itself, whose OK (pressed as it opens) is on its way to the board.
            var states = root.Container.Resolve<IGameStateService>();
            var boardAgain = false;
            states.GameStateExiting += id => boardAgain |= id == GameStateId.Hub;
            Until(host, () => (UiOf(root).ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>() is { PlayButton.GameObject.ActiveInHierarchy: true }
                && states.CurrentGameStateId == GameStateId.Hub && !root.Container.Resolve<InputBlockerService>().InputIsBlocked()) || boardAgain, "the hub");
            if (!boardAgain)
            {
                host.RunFrames(30);
                capture.CaptureNext("hub-after-level-1.png");
                host.RunFrame();
            }
            // The hub may have opened level 2's pre-game dialog by itself, whose OK (pressed as it opened) starts the
            // level; otherwise its Play opens that dialog.
            if (!boardAgain && UiOf(root).ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>() is { PlayButton: { } play }
                && !root.Container.Resolve<UiService>().TryGetCurrentDialog(out _))
            {
                Tap(host, input, play.RectTransform);
            }
            (board, view, screen) = Playing(host, root);
            Assert.Equal(2, board.LevelData.MetaData!.LevelOrdinal);

            // The level's last move, with the gold for the first offer.
            root.Container.Resolve<IPlayerWalletService>().Deposit(900, SharedModel.Rewards.CurrencyType.Gold, GoldTransactionId.Testing);
            BoardWindow.LeaveOneMoveThatCannotWin(board);
            Drag(host, input, view, board);
            var offer = DialogView<VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialog, VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialogView>(host, root);
            capture.CaptureNext("level-2-offer.png");
            host.RunFrame();
            Assert.True(screen.OfferAffordable);
            Tap(host, input, RectTransform.Of(offer.PlayOnButton!.GameObject));
            Until(host, () => board.State.MovesLeft == 5 && board.State.BoardStablePhase == BoardStablePhase.Playing, "the bought moves");
            Assert.Null(screen.ShownOffer);
            Drag(host, input, view, board);
            Assert.True(board.State.MovesLeft < 5, "The game did not go on after the extra moves");
        });
    }

    [WindowFact]
    public void On_level_4_a_tap_on_the_goal_opens_its_introduction_over_a_dimmed_board()
    {
        InTheWindow((host, input, root, capture) =>
        {
            Playing(host, root);
            // The player is moved on to level 4, whose goal is the bricks.
            StartLevel(host, root, 4);
            var (board, _, _) = Playing(host, root);
            Assert.Equal(4, board.LevelData.MetaData!.LevelOrdinal);
            var goal = ScreenViewOf(root).GoalView!.SingleItem!;
            Assert.Equal("Element1", goal.Id);
            // The goal and its introduction show the bricks as the board draws them.
            var pictures = root.Container.Resolve<VantorsMatch.Switcher.Views.Elements.ElementPictureRenderer>();
            var bricks = pictures.GetPicture("element/element1");
            Assert.NotNull(bricks);
            Assert.Same(bricks, goal.ObjectiveImage!.Picture);

            Tap(host, input, goal.ObjectiveImage!.RectTransform);
            VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView? overlay = null;
            Until(host, () => (overlay = UiOf(root).ScreenOnTopRoot.GameObject.GetComponentInChildren<VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView>())
                is { TutorialContainer.ActiveInHierarchy: true }, "the introduction");
            host.RunFrames(30);
            Assert.True(root.Container.Resolve<UiService>().Dimmer.GameObject.ActiveInHierarchy, "The board is not dimmed");
            Assert.Equal("Bricks", overlay!.TutorialElementName!.Text);
            Assert.Same(bricks, overlay.TutorialElementImage!.Picture);
            capture.CaptureNext("level-4-goal-introduction.png");
            host.RunFrame();
            // A tap closes it and the board is back.
            host.RunFrames(70);
            Tap(host, input, RectTransform.Of(overlay.GameObject));
            Until(host, () => !overlay.TutorialContainer!.ActiveInHierarchy, "the introduction closing");
        });
    }

    // A new player's game in a 540 x 960 window, its boot dialogs answered, the pointer held by the test.
    internal static void InTheWindow(Action<DesktopGameHost, InputSystem, RootLifetimeScope, FrameCapture> steps) => NewPlayerWindow.Run("levelflow", steps);

    internal static UiSwitcherScreenView ScreenViewOf(RootLifetimeScope root) => UiOf(root).ScreenRoot.GameObject.GetComponentInChildren<UiSwitcherScreenView>()!;

    internal static (Board Board, BoardView View, UiSwitcherScreenPresenter Screen) Playing(DesktopGameHost host, RootLifetimeScope root)
    {
        var scope = NewPlayerWindow.BoardReady(host, root);
        // The first levels' lessons are the tutorials' own window tests; this player plays without them.
        scope.Container.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial();
        Until(host, () => UiOf(root).ScreenOnTopRoot.GameObject.GetComponentInChildren<VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView>() == null,
            "the lesson's end");
        var presenter = scope.Container.Resolve<BoardPresenter>();
        return (scope.Container.Resolve<SwitcherRunner>().Board, (BoardView)scope.Container.Resolve<IBoardView>(), (UiSwitcherScreenPresenter)presenter.UiPresenter!);
    }

    // One hinted swap by a mouse drag, then the board's settling.
    internal static void Drag(DesktopGameHost host, InputSystem input, BoardView view, Board board, Action? everyFrame = null)
    {
        // A still board with a move to show: one left without a move shuffles itself first (and the boosters the
        // extra moves bring may still be on their way in).
        Until(host, () => board.State.BoardStablePhase != BoardStablePhase.Playing
            || (!board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0 && board.GetSystem<HintSystem>()!.GetHintMove(out _, out _)),
            "a still board with a move");
        if (board.State.BoardStablePhase != BoardStablePhase.Playing)
        {
            return;
        }
        Assert.True(board.GetSystem<HintSystem>()!.GetHintMove(out var hint, out _), "The board has no move to make");
        var moves = board.State.MovesLeft;
        var from = BoardWindow.ScreenPoint(view, hint!.Coords.A);
        var to = BoardWindow.ScreenPoint(view, hint.Coords.B);
        BoardWindow.Drag(host, input, from, to);
        Until(host, () => board.State.MovesLeft < moves, "the move " + hint.Coords);
        Until(host, () =>
        {
            everyFrame?.Invoke();
            return board.State.BoardStablePhase != BoardStablePhase.Playing || (!board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0);
        }, "the board settling");
        // Flights to the goal land after the board has settled.
        if (everyFrame != null)
        {
            for (var i = 0; i < 90; i++)
            {
                everyFrame();
                host.RunFrame();
            }
        }
    }

    internal static void Tap(DesktopGameHost host, InputSystem input, RectTransform target)
    {
        input.Simulated.Press(target.WorldRect.Center);
        host.RunFrames(2);
        input.Simulated.Release();
        host.RunFrames(2);
    }

    internal static IUiStack UiOf(RootLifetimeScope root) => root.Container.Resolve<UiService>().UiStack!;

    /// <summary>The view of the dialog on top, once it is a <typeparamref name="TDialog"/> and has come in.</summary>
    internal static TView DialogView<TDialog, TView>(DesktopGameHost host, RootLifetimeScope root)
        where TDialog : class, IUiDialogHandle
        where TView : Host.Objects.Component
    {
        var ui = root.Container.Resolve<UiService>();
        try
        {
            Until(host, () => ui.TryGetCurrentDialog(out var open) && open is TDialog, typeof(TDialog).Name);
        }
        catch (TimeoutException timeout)
        {
            // Which dialog stands in the way, and where the game is, say more than the wait alone.
            var onTop = ui.TryGetCurrentDialog(out var open) ? open.GetType().Name : "no dialog";
            var board = BoardWindow.FindScope(host) is { IsBuilt: true } scope ? scope.Container.Resolve<SwitcherRunner>().Board.State : null;
            throw new TimeoutException(timeout.Message + " (on top: " + onTop + "; state " + root.Container.Resolve<IGameStateService>().CurrentGameStateId
                + (board == null ? "" : "; board " + board.BoardStablePhase + " with " + board.MovesLeft + " moves") + ")", timeout);
        }
        host.RunFrames(45);
        return UiOf(root).DialogRoot.GameObject.GetComponentInChildren<TView>()!;
    }


    /// <summary>
    /// Moves the player on to the level and starts it as the pre-game dialog's play does (selected, then the board
    /// entered through the game states), and waits for its board.
    /// </summary>
    internal static void StartLevel(DesktopGameHost host, RootLifetimeScope root, int level)
    {
        root.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(level);
        var selected = root.Container.Resolve<VantorsMatch.Foundation.Levels.SelectedLevelService>();
        selected.SelectedLevel = level;
        selected.SelectedProgression = (int)SharedModel.Levels.ProgressionId.Main;
        selected.SelectedLevelType = VantorsMatch.Foundation.Levels.SelectedLevelType.Standard;
        var states = root.Container.Resolve<IGameStateService>();
        host.Loop.SynchronizationContext.Post(_ => states.EnqueueGameStateAsync(GameStateId.Switcher).Forget(), null);
        Until(host, () => BoardWindow.FindScope(host) is { IsBuilt: true } scope && scope.Container.Resolve<SwitcherRunner>().LevelData?.MetaData?.LevelOrdinal == level,
            "level " + level);
    }

    internal static void Until(DesktopGameHost host, Func<bool> condition, string what) => NewPlayerWindow.Until(host, condition, what);
}
