using SharedModel.Randomness;
using Switcher.Engine;
using TestSupport;
using VantorsMatch.Switcher.Views.Elements;
using Flow = VantorsMatch.Tests.Switcher.Play.LevelFlowWindowTests;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>
/// Level 4 played in the game's window with the mouse alone: each move a drag of the board's hint, until the level
/// ends. The bricks come off one by one (kept as "level-4-mouse-start.png", "-midway" and "-end").
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class LevelFourMouseWindowTests
{
    private const int SEED = 4;

    [WindowFact]
    public void A_player_clears_level_4s_bricks_with_mouse_drags_and_wins()
    {
        Flow.InTheWindow((host, input, root, capture) =>
        {
            Flow.Playing(host, root);
            // The level's seeds are drawn from the game's generator as it loads: a seed of the test's own makes the
            // board the one whose hints are known to clear it, rather than one a player following hints may lose.
            root.Container.Resolve<IRandomProvider>().SetSeed(SEED);
            Flow.StartLevel(host, root, 4);
            var (board, view, _) = Flow.Playing(host, root);
            Assert.Equal(4, board.LevelData.MetaData!.LevelOrdinal);
            int Bricks() => view.TileViews.Values.Count(v => v is Element1View);
            var start = Bricks();
            Assert.True(start > 0, "Level 4 shows no bricks");
            capture.CaptureNext("level-4-mouse-start.png");
            host.RunFrame();

            var moves = 0;
            var fewest = start;
            while (board.State.BoardStablePhase == BoardStablePhase.Playing && moves < board.LevelData.Moves)
            {
                Flow.Drag(host, input, view, board);
                moves++;
                fewest = Math.Min(fewest, Bricks());
                if (moves == 1)
                {
                    capture.CaptureNext("level-4-mouse-midway.png");
                    host.RunFrame();
                }
            }
            host.RunFrames(30);
            capture.CaptureNext("level-4-mouse-end.png");
            host.RunFrame();

            Assert.True(fewest < start, "No brick came off in " + moves + " moves");
            Assert.NotEqual(BoardStablePhase.Lost, board.State.BoardStablePhase);
            Assert.Equal(0, Bricks());
        });
    }
}
