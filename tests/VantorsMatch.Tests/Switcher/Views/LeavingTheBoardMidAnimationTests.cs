using Host.Loop;
using Host.Tasks;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views;

/// <summary>The whole game on the headless host leaves the board for the hub while the board's animations still run.</summary>
public sealed class LeavingTheBoardMidAnimationTests : IDisposable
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
        using var game = new LocalGame(_device.Path, _backend.BaseUri).Boot(GameStateId.Switcher);
        game.RunUntil(() => game.BoardScope is { IsBuilt: true } scope && scope.Container.Resolve<SwitcherStartup>().InputUnblocked);
        var board = game.BoardScope!.Container;
        game.Invoke(board.Resolve<SwitcherTutorial>().CancelTutorial);
        var view = (BoardView)board.Resolve<IBoardView>();
        var states = game.Container.Resolve<IGameStateService>();
        var before = game.LogLines.Count;

        game.Invoke(() =>
        {
            game.Container.Resolve<SharedUiEvents>().OnSwitcherQuit?.Invoke();
            states.EnqueueGameStateAsync(GameStateId.Hub).Forget();
        });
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
}
