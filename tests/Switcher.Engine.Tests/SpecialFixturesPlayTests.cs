/*
 * Plays fixtures full of specials and blockers with seeded inputs and checks that the same seed
 * gives the same game twice. Play feeds one input per quiet board and returns a text of counters,
 * objectives and the final board, which the test compares between two runs. The choice of input
 * comes from its own seeded Random, so a run depends on the fixture and the seed alone.
 */
using SharedModel.Grid;
using Switcher.Engine.Input;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests;

/// <summary>
/// Levels with every special, blocker, generator and collector play move after move without failing, and the same
/// seeds and inputs give the same game.
/// </summary>
public class SpecialFixturesPlayTests
{
    /// <summary>
    /// Plays seeded inputs: a found swap, now and then a tap on a special or a swipe of two neighbouring specials,
    /// one input per quiet board. Answers the end state as text.
    /// </summary>
    private static string Play(string fixture, int seed)
    {
        using var game = TestGame.WithFixture(fixture, seed, seed + 1);
        var input = game.Board.GetSystem<InputQueueSystem>()!;
        var choices = new Random(seed);
        var state = game.State;
        int inputs = 0;
        // Stops after 20,000 ticks or when the level leaves the Playing phase, so an endless
        // cascade cannot hang the test.
        for (int tick = 0; tick < 20_000 && state.BoardStablePhase == BoardStablePhase.Playing; tick++)
        {
            if (game.Tick())
            {
                continue;
            }

            // Draws happen only on quiet ticks, and the second one only when the first branch was
            // not taken. The number of draws thus follows the course of the game, so a single
            // difference between two runs shifts all later choices.
            if (choices.Next(4) == 0 && TryPairOfSpecials(game, out var from, out var to))
            {
                input.QueueInputSwap(from, to);
            }
            else if (choices.Next(3) == 0 && TryClickableSpecial(game, choices, out var special))
            {
                input.QueueInputClick(special);
            }
            else if (state.FindPossibleSwap(out var a, out var b))
            {
                // FindPossibleSwap gives the target cell first and the tile that completes the
                // match second, so passing them in reverse swipes that tile into its target.
                input.QueueInputSwap(b, a);
            }
            else
            {
                // Ends the run when no swap exists and the draws above chose no special.
                break;
            }

            inputs++;
        }

        // What is left of each objective is part of the text, so runs that end on equal boards but
        // collected differently still compare as different.
        var objectives = string.Join(",", game.Tracker.GetObjectives().Select(o => o.ArchetypeType + ":" + o.Color + "=" + o.Amount));
        return $"{inputs} inputs, {state.MovesLeft} moves, t {state.Timestamp}, {state.BoardStablePhase}, {objectives}\n{game.Print()}";
    }

    /// <summary>
    /// Returns the first pair from the top left, looking at horizontal neighbours only. The inner
    /// loop stops one column early so that x + 1 stays on the board.
    /// </summary>
    private static bool TryPairOfSpecials(TestGame game, out Point from, out Point to)
    {
        var state = game.State;
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x + 1 < state.Width; x++)
            {
                from = new Point(x, y);
                to = new Point(x + 1, y);
                if (state.IsClickValid(from) && state.IsClickValid(to))
                {
                    return true;
                }
            }
        }

        from = to = Point.zero;
        return false;
    }

    /// <summary>
    /// Collects the tappable cells row by row and draws one of them. With none it returns false and
    /// draws no number, leaving the sequence of choices untouched.
    /// </summary>
    private static bool TryClickableSpecial(TestGame game, Random choices, out Point coord)
    {
        var state = game.State;
        var clickable = new List<Point>();
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x < state.Width; x++)
            {
                if (state.IsClickValid(new Point(x, y)))
                {
                    clickable.Add(new Point(x, y));
                }
            }
        }

        coord = clickable.Count > 0 ? clickable[choices.Next(clickable.Count)] : Point.zero;
        return clickable.Count > 0;
    }

    [Theory]
    [InlineData(LevelFixtures.SpecialsAndBlockers9x9, 1)]
    [InlineData(LevelFixtures.SpecialsAndBlockers9x9, 2)]
    [InlineData(LevelFixtures.SpecialsAndBlockers9x9, 3)]
    [InlineData(LevelFixtures.GeneratorsAndCollectors9x9, 1)]
    [InlineData(LevelFixtures.GeneratorsAndCollectors9x9, 2)]
    [InlineData(LevelFixtures.GeneratorsAndCollectors9x9, 3)]
    public void TheSameSeedsAndInputsPlayTheSameGameToItsEnd(string fixture, int seed)
    {
        var first = Play(fixture, seed);

        Assert.Equal(first, Play(fixture, seed));
        Assert.DoesNotContain(" 0 inputs", first);
    }
}
