using Host.Container;
using Host.Loop;
using Host.Tasks;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Settings;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Switcher.Play;

/// <summary>The whole game on the headless host leaves a level for the hub while the board still has things under way.</summary>
public sealed class LeavingTheBoardTests : IDisposable
{
    private readonly LocalBackendFake _backend = new();
    private readonly TemporaryFolder _device = new();

    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void A_merge_still_sliding_when_the_level_is_quit_to_the_hub_ends_with_the_board_quietly()
    {
        using var game = Playing(out var board);
        var view = (BoardView)board.Resolve<IBoardView>();
        var states = game.Container.Resolve<IGameStateService>();
        var before = game.LogLines.Count;

        Quit(game);
        // A merge starts in every frame of the way out (a cascade goes on while the board leaves), so that some are
        // still sliding when the board's scene goes.
        game.RunUntil(() =>
        {
            if (!view.IsDestroyed && view.GameObject.ActiveInHierarchy)
            {
                view.CreateMerge([new Point(2, 3), new Point(3, 3), new Point(4, 3)], (int)SwitcherColor.Blue, new Point(3, 3));
            }
            return states.CurrentGameStateId == GameStateId.Hub;
        });
        game.RunFrames(120);

        var faults = game.LogLines.Skip(before).Where(line => line.Level == HostLogLevel.Error).Select(line => line.Line).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(2)));
    }

    [Fact]
    public void A_level_left_with_its_settings_menu_open_takes_the_menus_dim_away_from_the_hub()
    {
        using var game = Playing(out _);
        var ui = game.Container.Resolve<UiService>();
        var menu = ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<UiSwitcherSettingsButton>()!;
        game.Invoke(menu.OnSettingsClicked);
        game.RunUntil(() => menu.SettingsMenuIsOpen && !menu.TransitionInProgress);
        Assert.True(ui.Dimmer.GameObject.ActiveInHierarchy);

        Quit(game);
        game.RunUntil(() => game.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Hub);
        game.RunFrames(60);

        // Left up, the dim covered the whole hub with nothing to take a tap on it.
        Assert.False(ui.Dimmer.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_dim_left_up_on_the_board_by_whatever_put_it_there_is_gone_in_the_hub()
    {
        using var game = Playing(out _);
        var ui = game.Container.Resolve<UiService>();
        // As a lesson's or a booster overlay's dim that its owner never took down.
        game.Invoke(() => ui.Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true));

        Quit(game);
        game.RunUntil(() => game.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Hub);
        game.RunFrames(60);

        Assert.False(ui.Dimmer.GameObject.ActiveInHierarchy);
    }

    private LocalGame Playing(out IObjectResolver board)
    {
        var game = new LocalGame(_device.Path, _backend.BaseUri).Boot(GameStateId.Switcher);
        game.RunUntil(() => game.BoardScope is { IsBuilt: true } scope && scope.Container.Resolve<SwitcherStartup>().InputUnblocked);
        board = game.BoardScope!.Container;
        game.Invoke(board.Resolve<SwitcherTutorial>().CancelTutorial);
        // The lesson's way out (its hand and dim taken away) runs over the next frames.
        game.RunFrames(30);
        return game;
    }

    // As the quit dialog's leave does: the level is given up and the hub asked for.
    private static void Quit(LocalGame game) => game.Invoke(() =>
    {
        game.Container.Resolve<SharedUiEvents>().OnSwitcherQuit?.Invoke();
        game.Container.Resolve<IGameStateService>().EnqueueGameStateAsync(GameStateId.Hub).Forget();
    });
}
