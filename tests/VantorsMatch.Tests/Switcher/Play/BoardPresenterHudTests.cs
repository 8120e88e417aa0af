/*
 * Follows what the board screen is told as a swap is played, as the screen is bound late and as a
 * booster tool asks for its cutouts. Engine ticks and host frames are run separately, so a test
 * can see what each of them brings about. RunPastThePause has to come before a swap, because
 * frozen cells ignore input. The screen is bound by raising OnSwitcherUiCreated by hand with a
 * RecordingHud.
 */
using SharedModel.Grid;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using SharedModel.Switcher;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Play;

/// <summary>The presenter on the board scene, its engine ticked by hand, and a board screen that records what it is told.</summary>
public sealed class BoardPresenterHudTests
{
    private const float STEP = 1f / 60f;

    // Swapping (2, 0) with (3, 0) lines up three reds in the top row; no other line of three exists.
    private static LevelData RedsInTheTopRow()
    {
        var level = BoardLevels.FromRows("0010", "1232", "2313", "3121");
        level.Objectives = [new LevelObjectiveData(TileArchetypeType.ColorTile, (int)SwitcherColor.Red, 3)];
        // The spawner deals only colours 1 to 3, so no new red can fall in, and the three reds of
        // the top row are exactly what the goal of 3 needs.
        level.SpawnerSettings = SpawnerSettings.FromColors([1, 2, 3]);
        return level;
    }

    /// <summary>
    /// Ticks the engine alone, without running host frames, until the corner cell thaws.
    /// </summary>
    private static void RunPastThePause(BoardScene scene)
    {
        var board = scene.Board;
        while (board.IsCoordFrozen(new Point(0, 0)))
        {
            board.Tick();
        }
    }

    [Fact]
    public void Flying_colours_count_down_their_goal_in_arrival_order_and_it_is_finished_only_with_the_last()
    {
        using var scene = new BoardScene(RedsInTheTopRow());
        var hud = new RecordingHud();
        scene.Resolve<SwitcherUiEvents>().OnSwitcherUiCreated!(hud);
        Assert.Equal(["initialize", "goals MatchableRed 3", "moves 20 20", "difficulty Regular", "cube start 3"], hud.Calls);
        RunPastThePause(scene);

        // On the main loop, as the runner's fixed step ticks the board: the flights it starts resume there.
        scene.Host.Invoke(() =>
        {
            scene.Resolve<BoardPresenter>().OnSwapInput(new Point(2, 0), new Point(3, 0));
            for (var tick = 0; tick < 60; tick++)
            {
                scene.Board.Tick();
            }
        });
        // The engine has had 60 ticks for the match, yet no goal has moved: the screen hears of a
        // tile only when its flight lands, and that takes host frames.
        Assert.Empty(hud.Goals);

        // Sixty frames of a sixtieth of a second give the flights one second to land.
        scene.Host.RunFrames(60, STEP);

        // Three arrivals take the goal from 3 through 2 and 1 to 0, and the finish is reported
        // after the last of them.
        Assert.Equal(["goal MatchableRed 2 animated", "goal MatchableRed 1 animated", "goal MatchableRed 0 animated", "finished MatchableRed"], hud.Goals.Take(4));
        Assert.Contains("moves 19 20", hud.Calls);
    }

    [Fact]
    public void A_move_made_before_the_board_screen_is_bound_reaches_the_view_and_the_screen_is_then_given_the_level()
    {
        using var scene = new BoardScene(RedsInTheTopRow());
        RunPastThePause(scene);

        scene.Resolve<BoardPresenter>().OnSwapInput(new Point(2, 0), new Point(3, 0));
        for (var tick = 0; tick < 60; tick++)
        {
            scene.Board.Tick();
        }
        scene.Host.RunFrames(60, STEP);
        var hud = new RecordingHud();
        scene.Resolve<SwitcherUiEvents>().OnSwitcherUiCreated!(hud);

        Assert.Equal(19, scene.Board.State.MovesLeft);
        // One view for each tile shows that cleared tiles lost their views and refills gained
        // theirs with no screen bound.
        Assert.Equal(scene.Board.State.TilesMatchablesLayer.Count(tile => tile != null), scene.View.TileViews.Count);
        // A screen bound after the move gets the current count for both numbers, whereas one bound
        // from the start is told 19 and 20.
        Assert.Contains("moves 19 19", hud.Calls);
    }

    [Fact]
    public void A_booster_tool_picked_on_the_screen_cuts_every_cell_that_is_no_hole_out_of_its_dimmer()
    {
        using var scene = new BoardScene(RedsInTheTopRow());
        var hud = new RecordingHud();
        scene.Resolve<SwitcherUiEvents>().OnSwitcherUiCreated!(hud);
        var state = scene.Board.State;
        var cells = Enumerable.Range(0, state.Width * state.Height).Count(i => !state.Cells[i].hole);

        scene.Resolve<VantorsMatch.Ui.Common.Booster.BoosterToolEvents>().CutoutAllCoordsRequested(null!, false);

        // The space after the count keeps a count such as 16 from matching 160.
        Assert.Contains(hud.Calls, call => call.StartsWith("dim " + cells + " ", StringComparison.Ordinal));
    }
}
