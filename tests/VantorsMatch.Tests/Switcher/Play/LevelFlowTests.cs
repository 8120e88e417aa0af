using Host.Container;
using Host.Loop;
using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Switcher.Play;

/// <summary>The whole game on the headless host: a new player's level 1, its end, the hub, the next level, its quit and a kill.</summary>
public sealed class LevelFlowTests : IDisposable
{
    private readonly LocalBackendFake _backend = new();
    private readonly TemporaryFolder _device = new();

    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void AWonLevelPaysItsRoundedGoldGivesTheLifeBackAndContinuesToTheHubWhosePlayStartsTheNextLevel()
    {
        using var game = new LocalGame(_device.Path, _backend.BaseUri).Boot(GameStateId.Switcher);
        var board = Playing(game);
        var lives = game.Container.Resolve<ILifeManager>();
        var wallet = game.Container.Resolve<IPlayerWalletService>();
        var gold = wallet.GoldBalance;
        Assert.Equal(lives.MaxLives - 1, lives.LifeCount);

        board.Resolve<SwitcherRunner>().Board.State.RewardsCollected[(int)RewardType.Gold] = 23;
        var presenter = board.Resolve<BoardPresenter>();
        var popUps = game.Container.Resolve<PopUpEvents>();
        var started = new List<(int, int)>();
        var completed = new List<(int, int)>();
        popUps.OnLevelWinPopUpStarted += (progression, level) => started.Add((progression, level));
        popUps.OnLevelWinPopUpCompleted += (progression, level) => completed.Add((progression, level));
        game.Invoke(presenter.WinLevel);
        var screen = Assert.IsType<UiSwitcherScreenPresenter>(presenter.UiPresenter);

        Assert.Equal(gold + 25, wallet.GoldBalance);
        Assert.Equal(lives.MaxLives, lives.LifeCount);
        Assert.Equal(2, game.Container.Resolve<IPlayerDataService>().GetPlayerLevelData().GlobalOrdinalLevel);
        // The won board shows a moment before the reward dialog.
        Assert.Null(screen.ShownRewards);
        Assert.Empty(started);
        game.RunUntil(() => screen.ShownRewards is not null);
        Assert.Equal(25, Assert.Single(screen.ShownRewards!).GetAmount());
        Assert.Equal((25, 0), screen.ShownWinAmounts);
        Assert.Equal(new[] { (1, 1) }, started);
        Assert.Empty(completed);

        // Once the board starts to go, the dialog's tap-to-continue takes no more taps: it is off, or the dialog has
        // already been closed as the board state left.
        var ui = game.Container.Resolve<UiService>().UiStack!;
        var continueButton = ui.DialogRoot.GameObject.GetComponentInChildren<VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialogView>()!.Button!;
        bool? offAtExit = null;
        game.Container.Resolve<VantorsMatch.Foundation.Events.SceneLoadingEvents>().OnSceneExitStarted += () =>
            offAtExit ??= continueButton.IsDestroyed || !continueButton.GameObject.ActiveInHierarchy
                || (!continueButton.Interactable && continueButton.TargetGraphic is { RaycastTarget: false });
        game.Invoke(screen.OnClickedTapToContinue);
        game.Invoke(screen.OnClickedTapToContinue);
        Assert.Equal(new[] { (1, 1) }, completed);
        // The level's rewards fly to the top bar as the hub comes in, and hold input until they land.
        var input = game.Container.Resolve<InputBlockerService>();
        // Back from the first level the hub tells its first story and, once it is over, opens the pre-game dialog by
        // itself (both answered as a player would); a hub that is still waiting is played from its Play button.
        game.RunUntil(() => game.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Hub);
        Assert.True(offAtExit, "The reward dialog's button still took taps as the board went");
        game.RunUntil(() => (ui.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>() is { PlayButton.GameObject.ActiveInHierarchy: true }
            && !input.InputIsBlocked() && !game.Container.Resolve<IUiService>().TryGetCurrentDialog(out _)) || game.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher);
        if (game.Container.Resolve<IGameStateService>().CurrentGameStateId != GameStateId.Switcher)
        {
            game.Tap(ui.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!.PlayButton!.RectTransform);
        }
        board = Playing(game);
        Assert.Equal(2, board.Resolve<SwitcherRunner>().Board.LevelData.MetaData!.LevelOrdinal);

        // The board's settings menu quits the level, through the quit dialog, to the hub; its Play starts the
        // player's level again.
        var quits = 0;
        game.Container.Resolve<VantorsMatch.Foundation.PublicBoardEvents.IPublicBoardEvents>().OnLevelQuit += _ => quits++;
        // Level 2's lesson keeps the settings button in the dark; this player leaves without it.
        game.Invoke(board.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial);
        game.RunUntil(() => ui.ScreenOnTopRoot.GameObject.GetComponentInChildren<VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView>() == null);
        game.QuitLevelFromTheSettingsMenu();
        game.RunUntil(() => (game.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Hub
            && ui.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>() is { PlayButton.GameObject.ActiveInHierarchy: true }
            && !input.InputIsBlocked() && !game.Container.Resolve<IUiService>().TryGetCurrentDialog(out _))
            || game.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher);
        if (game.Container.Resolve<IGameStateService>().CurrentGameStateId != GameStateId.Switcher)
        {
            game.Tap(ui.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>()!.PlayButton!.RectTransform);
        }
        board = Playing(game);

        Assert.Equal(1, quits);
        Assert.Equal(2, board.Resolve<SwitcherRunner>().Board.LevelData.MetaData!.LevelOrdinal);
        Assert.DoesNotContain(game.LogLines, line => line.Level == HostLogLevel.Error);
        // The win's stinger and every other sound on the way were there to play.
        Assert.DoesNotContain(game.LogLines, line => line.Line.Contains("no sound group named", StringComparison.Ordinal));
    }

    [Fact]
    public void GivingUpTheLostFirstLevelCountsAFailureAndPlaysItAgain()
    {
        using var game = new LocalGame(_device.Path, _backend.BaseUri).Boot(GameStateId.Switcher);
        var board = Playing(game);
        var presenter = board.Resolve<BoardPresenter>();
        var failed = 0;
        game.Container.Resolve<VantorsMatch.Foundation.Events.LevelEvents>().OnLevelFail += _ => failed++;

        game.Invoke(presenter.LevelEnd.OnLevelLost);
        var screen = Assert.IsType<UiSwitcherScreenPresenter>(presenter.UiPresenter);
        // The out-of-moves banner passes first; the offer comes once it has left the screen.
        var ui = game.Container.Resolve<IUiService>();
        game.RunUntil(() => ui.IsScreenOpen<VantorsMatch.Switcher.Screen.LevelEnd.UiOutOfMovesScreen>());
        Assert.Null(screen.ShownOffer);
        game.RunUntil(() => screen.ShownOffer is not null);
        Assert.False(ui.IsScreenOpen<VantorsMatch.Switcher.Screen.LevelEnd.UiOutOfMovesScreen>());
        Assert.Equal((5, 900), (screen.ShownOffer!.Value.ExtraMoves, screen.ShownOffer.Value.Cost));
        Assert.Equal(game.Container.Resolve<IPlayerWalletService>().GoldBalance >= 900, screen.OfferAffordable);
        game.RunUntil(() => ui.IsDialogOpen<VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialog>());
        game.Invoke(() => LevelEndDialogs.DeclineExtraMoves(ui));
        game.RunUntil(() => game.BoardScope is { IsBuilt: true } scope && scope.Container != board);

        Assert.Equal(1, failed);
        Assert.Equal(1, game.Container.Resolve<VantorsMatch.Economy.DynamicLuck.IFailedAttempts>().GetFailedAttempts(1));
        Assert.Equal(1, Playing(game).Resolve<SwitcherRunner>().Board.LevelData.MetaData!.LevelOrdinal);
    }

    [Fact]
    public void AKillInsideALevelIsReportedOnceAtTheNextStart()
    {
        using (var game = new LocalGame(_device.Path, _backend.BaseUri).Boot(GameStateId.Switcher))
        {
            Playing(game);
        }

        var tracker = new RecordingTracker();
        var quits = new List<LevelMetaData>();
        using var next = new LocalGame(_device.Path, _backend.BaseUri, builder =>
        {
            builder.RegisterInstance<ITracker>(tracker);
            builder.RegisterBuildCallback(resolver => resolver.Resolve<IPreviousForceQuitDetectionService>().OnPreviousForceQuitDetected += quits.Add);
        }).Boot(GameStateId.Switcher);

        Assert.Equal(1, Assert.Single(quits).LevelOrdinal);
        Assert.Single(tracker.Tracked, record => record.GetEventName() == LevelEnd4.EventName);
    }

    // The level has loaded and its intro pause is over: the player's input reaches the board.
    private static IObjectResolver Playing(LocalGame game)
    {
        game.RunUntil(() => game.BoardScope is { IsBuilt: true } scope && scope.Container.Resolve<SwitcherStartup>().InputUnblocked
            && scope.Container.Resolve<BoardPresenter>().UiPresenter != null);
        return game.BoardScope!.Container;
    }
}
