using System.Numerics;
using Host.Input;
using Host.Loop;
using Switcher.Engine;
using Switcher.Engine.Objectives;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Views;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>What the board's window tests look up: the board's scope among the loaded scenes and a cell on the screen.</summary>
internal static class BoardWindow
{
    // More tiles than a 9x9 board holds several times over.
    private const int OUT_OF_REACH = 500;

    public static SwitcherLifetimeScope? FindScope(GameHost host) => FindAtRoot(host, static root => root.GetComponent<SwitcherLifetimeScope>());

    /// <summary>The board's hint view, wherever it lies under the loaded scenes' roots.</summary>
    public static HintView? FindHintView(GameHost host) => FindAtRoot(host, static root => root.GetComponentInChildren<HintView>());

    private static T? FindAtRoot<T>(GameHost host, Func<Host.Objects.GameObject, T?> find) where T : class
    {
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var rootObject in scene.RootObjects)
            {
                if (find(rootObject) is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The cell's centre on the screen, where a mouse press lands on it.</summary>
    public static Vector2 ScreenPoint(BoardView view, SharedModel.Grid.Point cell)
    {
        var screen = view.Camera.WorldToScreenPoint(view.GetViewPositionConverter().CoordToViewPos(cell));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Leaves the board one move that cannot win it: the board's seed differs per run, and one level start in
    /// twenty lets a single move's cascades finish a small goal, which would turn an out-of-moves test into a win.
    /// </summary>
    public static void LeaveOneMoveThatCannotWin(Board board)
    {
        board.State.MovesLeft = 1;
        HoldGoalsOutOfReach(board);
    }

    /// <summary>Raises each goal left by more than any one move can collect, so that no move of the test wins the level.</summary>
    public static void HoldGoalsOutOfReach(Board board) => ChangeGoals(board, remaining => remaining > 0 ? remaining + OUT_OF_REACH : remaining);

    /// <summary>
    /// Sets what each of the level's goals has left (the tracker keeps its counts to itself, so they are reached by
    /// reflection; the goal view catches up with the next count).
    /// </summary>
    public static void ChangeGoals(Board board, Func<int, int> change)
    {
        var tracker = (LevelObjectiveTracker)board.LevelObjectiveTracker;
        var field = typeof(LevelObjectiveTracker).GetField("_objectives",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("The objective tracker no longer keeps its objectives in _objectives");
        foreach (var objective in (List<LevelObjectiveTracker.TrackedLevelObjective>)field.GetValue(tracker)!)
        {
            objective.AmountRemaining = change(objective.AmountRemaining);
        }
    }

    /// <summary>A mouse drag from one cell's point to another's, in the steps a player's hand takes.</summary>
    public static void Drag(DesktopGameHost host, InputSystem input, Vector2 from, Vector2 to)
    {
        input.Simulated.Press(from);
        host.RunFrames(3);
        input.Simulated.Move(Vector2.Lerp(from, to, 0.4f));
        host.RunFrame();
        input.Simulated.Move(Vector2.Lerp(from, to, 0.8f));
        host.RunFrame();
        input.Simulated.Release();
        host.RunFrame();
    }
}
