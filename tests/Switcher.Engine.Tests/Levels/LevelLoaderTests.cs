using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Levels;
using Switcher.Engine.States;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Levels;

public class LevelLoaderTests
{
    [Theory]
    [InlineData(LevelFixtures.Plain9x9)]
    [InlineData(LevelFixtures.HolesAndBlockers9x9)]
    [InlineData(LevelFixtures.ObjectivesAndSpawners8x9)]
    public void EverySeedGivesTheSameBoardWithoutAMatchAndWithAMove(string fixture)
    {
        var level = LevelFixtures.Read(fixture);
        using var first = new TestGame();
        using var second = new TestGame();
        for (int seed = 0; seed < 1000; seed++)
        {
            Assert.True(first.Load(level, seed, seed * 7 + 3));
            Assert.True(second.Load(level, seed, seed * 7 + 3));

            Assert.Equal(first.Print(), second.Print());
            Assert.Null(FindReadyMatch(first.State));
            Assert.True(first.State.HasPossibleSwaps(), "no move for seed " + seed + "\n" + first.Print());
        }
    }

    [Fact]
    public void ThePlainLevelColoursAsItAlwaysHas()
    {
        // Replays rebuild boards from their seeds: any change to the colouring shows here first.
        using var game = TestGame.WithFixture(LevelFixtures.Plain9x9, 11, 22);

        Assert.Equal(
            """
            +-+-+-+-+-+-+-+-+-+
            |1|0|4|1|4|4|3|0|2|
            +-+-+-+-+-+-+-+-+-+
            |1|3|2|0|1|4|2|3|1|
            +-+-+-+-+-+-+-+-+-+
            |4|4|0|3|4|2|2|0|0|
            +-+-+-+-+-+-+-+-+-+
            |3|4|1|4|1|2|0|2|4|
            +-+-+-+-+-+-+-+-+-+
            |3|3|4|0|3|4|1|3|1|
            +-+-+-+-+-+-+-+-+-+
            |4|3|2|0|4|1|3|2|1|
            +-+-+-+-+-+-+-+-+-+
            |2|1|0|4|0|4|3|0|4|
            +-+-+-+-+-+-+-+-+-+
            |2|3|0|0|4|1|1|4|1|
            +-+-+-+-+-+-+-+-+-+
            |3|4|2|1|2|1|4|1|4|
            +-+-+-+-+-+-+-+-+-+

            """,
            game.Print());
    }

    internal static string? FindReadyMatch(BoardState state)
    {
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x < state.Width; x++)
            {
                int color = ColorAt(state, x, y);
                if (color < 0)
                {
                    continue;
                }

                bool line = (ColorAt(state, x + 1, y) == color && ColorAt(state, x + 2, y) == color)
                    || (ColorAt(state, x, y + 1) == color && ColorAt(state, x, y + 2) == color);
                bool square = ColorAt(state, x + 1, y) == color && ColorAt(state, x, y + 1) == color && ColorAt(state, x + 1, y + 1) == color;
                if (line || square)
                {
                    return "(" + x + ", " + y + ")";
                }
            }
        }

        return null;
    }

    private static int ColorAt(BoardState state, int x, int y) =>
        state.GetTile(new Point(x, y), TileLayer.Matchables) is { Props.Matchable: true } tile ? tile.Color : -1;
}
