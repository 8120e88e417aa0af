/*
 * Finds swipes with a wanted outcome on generated boards and checks when and where their effects
 * appear. Settled ticks a seeded game until it is quiet, Swipes tries each swipe on a copy of its
 * state, and a test picks one by the matches it would make. The pick is queued in the
 * InputQueueSystem and the game is ticked a fixed number of times while event handlers note the
 * tick of what happens. Fixed seeds give the tests a repeatable board to search.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Input;
using Switcher.Engine.Matches;
using Switcher.Engine.States;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;
using MatchType = Switcher.Engine.Matches.MatchType;

namespace Switcher.Engine.Tests.Input;

/// <summary>Swipes on seeded fixture levels, played through the whole engine, against the timings of swaps, specials and falls.</summary>
public class ScriptedSwipeTests
{
    /// <summary>A swipe from a to b, and what the board would match if it were made.</summary>
    private readonly record struct Candidate(Point From, Point To, List<Vidad> Matches);

    /// <summary>
    /// Derives the second seed from the first, so seed 4 goes with 13, and ticks until Tick answers
    /// false. The caller owns the returned game and disposes of it.
    /// </summary>
    private static TestGame Settled(string fixture, int seed)
    {
        var game = TestGame.WithFixture(fixture, seed, seed * 3 + 1);
        while (game.Tick())
        {
        }

        return game;
    }

    /// <summary>Every swipe between orthogonal neighbours of plain tiles, in row order, with the matches it would make.</summary>
    private static IEnumerable<Candidate> Swipes(BoardState state)
    {
        var finder = new MatchFinder(state.Size);
        // Swaps are tried on this copy, so the game itself is not touched. The method runs lazily
        // and copies the state when enumeration starts, so callers must pick their swipe before
        // they tick the game on.
        var trial = new BoardState(state);
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x < state.Width; x++)
            {
                // Each pair of neighbours comes up twice, once from either side, since the
                // direction decides which tile counts as the swiped one.
                foreach (var step in new[] { new Point(1, 0), new Point(0, 1), new Point(-1, 0), new Point(0, -1) })
                {
                    var from = new Point(x, y);
                    var to = from + step;
                    if (!state.IsCoordValid(to)
                        || !SwappingSystem.IsCoordSwappable(from, state)
                        || !SwappingSystem.IsCoordSwappable(to, state)
                        || !IsPlain(state, from)
                        || !IsPlain(state, to))
                    {
                        continue;
                    }

                    trial.SwapTiles(from, to, false);
                    // Matches elsewhere on the board are left out, as the swipe did not make them.
                    // ToList fixes the result while the tiles are still swapped.
                    var matches = finder.FindMatches(trial, true).Where(m => m.coords.Contains(from) || m.coords.Contains(to)).ToList();
                    // Swapping the same two cells again restores the copy, so the next candidate
                    // starts from the same board.
                    trial.SwapTiles(from, to, false);
                    yield return new Candidate(from, to, matches);
                }
            }
        }
    }

    private static bool IsPlain(BoardState state, Point coord) => state.GetTile(coord, TileLayer.Matchables) is { Props.Matchable: true };

    /// <summary>
    /// The tick comes in as a function because the handlers need its value when an event fires; a
    /// plain int would stay at the value it had when Listen was called. Both kinds of match event
    /// are logged under one word.
    /// </summary>
    private static List<string> Listen(TestGame game, Func<int> tick)
    {
        var events = new List<string>();
        game.Events.OnSwapStarted += (a, b, _) => events.Add($"{tick()} started {a.x}{a.y}>{b.x}{b.y}");
        game.Events.OnSwapReversed += (a, b, _) => events.Add($"{tick()} reversed {a.x}{a.y}>{b.x}{b.y}");
        game.Events.OnMovesLeftChanged += (_, _) => events.Add($"{tick()} move");
        game.Events.OnMatch += (_, _) => events.Add($"{tick()} match");
        game.Events.OnSpecialMatch += (_, _, _) => events.Add($"{tick()} match");
        return events;
    }

    [Theory]
    [InlineData(LevelFixtures.Plain9x9, false)]
    [InlineData(LevelFixtures.Plain9x9, true)]
    [InlineData(LevelFixtures.HolesAndBlockers9x9, false)]
    [InlineData(LevelFixtures.HolesAndBlockers9x9, true)]
    [InlineData(LevelFixtures.ObjectivesAndSpawners8x9, false)]
    [InlineData(LevelFixtures.ObjectivesAndSpawners8x9, true)]
    public void ASwipeMovesForEightTicksThenCommitsWithAMoveOrComesBackInEightMore(string fixture, bool matching)
    {
        using var game = Settled(fixture, 4);
        // Takes the first swipe in row order that makes a match, or the first that makes none.
        var swipe = Swipes(game.State).First(c => (c.Matches.Count > 0) == matching);
        int tick = 0;
        var events = Listen(game, () => tick);
        int moves = game.State.MovesLeft;
        var dragged = game.State.GetTile(swipe.From, TileLayer.Matchables)!;

        game.Board.GetSystem<InputQueueSystem>()!.QueueInputSwap(swipe.From, swipe.To);
        // A swipe that starts at tick 1 arrives at tick 9, and one that comes back takes 8 more,
        // until tick 17. So 18 ticks cover both outcomes.
        for (tick = 1; tick <= 18; tick++)
        {
            game.Tick();
        }

        string from = $"{swipe.From.x}{swipe.From.y}";
        string to = $"{swipe.To.x}{swipe.To.y}";
        if (matching)
        {
            // Only the first three events are compared, since the tiles that fall afterwards may
            // match again within the 18 ticks.
            Assert.Equal(new[] { $"1 started {from}>{to}", "9 move", "11 match" }, events.Take(3));
            Assert.Equal(moves - 1, game.State.MovesLeft);
        }
        else
        {
            // The list must be exactly this: the way back is a swap of its own with the cells
            // exchanged, started in the tick of the reversal, and no move is logged.
            Assert.Equal(new[] { $"1 started {from}>{to}", $"9 started {to}>{from}", $"9 reversed {to}>{from}" }, events);
            Assert.Equal(moves, game.State.MovesLeft);
            Assert.Same(dragged, game.State.GetTile(swipe.From, TileLayer.Matchables));
            // Pos is in units of 1,000,000 a cell, so the tile has to be back at rest exactly on
            // its cell and not just near it.
            Assert.Equal(swipe.From * 1_000_000, dragged.Pos);
        }
    }

    /// <summary>
    /// A line of four gives the snake of the other axis: a row the vertical one, a column the
    /// horizontal one.
    /// </summary>
    public static TheoryData<string, TileArchetypeType> Shapes => new()
    {
        { "a row of four", TileArchetypeType.VerticalSnake },
        { "a column of four", TileArchetypeType.HorizontalSnake },
        { "a square", TileArchetypeType.Pyramid },
        { "an L or a T", TileArchetypeType.Bomb },
        { "a line of five", TileArchetypeType.ColorCube },
    };

    /// <summary>
    /// Both directions of four share one match type, so the first two cells decide: the same y
    /// means a row.
    /// </summary>
    private static bool IsShape(string shape, Vidad match) => shape switch
    {
        "a row of four" => match.MatchType == MatchType.FourLine && match.coords[0].y == match.coords[1].y,
        "a column of four" => match.MatchType == MatchType.FourLine && match.coords[0].y != match.coords[1].y,
        "a square" => match.MatchType == MatchType.Square,
        "an L or a T" => match.MatchType == MatchType.LorT,
        _ => match.MatchType == MatchType.FiveLine,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ASwipedShapeGetsItsSpecialWhereTheSwipedTileArrived(string shape, TileArchetypeType special)
    {
        // The first seeded board of the plain level that offers the shape with the swiped tile alone in it.
        for (int seed = 0; seed < 400; seed++)
        {
            using var game = Settled(LevelFixtures.Plain9x9, seed);
            var found = Swipes(game.State).FirstOrDefault(c =>
                c.Matches.Count == 1 && IsShape(shape, c.Matches[0]) && c.Matches[0].coords.Contains(c.To) && !c.Matches[0].coords.Contains(c.From));
            // Candidate is a struct, so FirstOrDefault answers a default value and not null when
            // nothing fits. Its null Matches is the sign to try the next seed.
            if (found.Matches is null)
            {
                continue;
            }

            var created = new List<(TileArchetypeType, Point)>();
            game.Events.OnTileCreated += tile =>
            {
                // Specials are told from the plain tiles that refill the board by being clickable.
                if (tile.Props.ClickToDestroy)
                {
                    created.Add((game.Board.ArchetypeReader.GetArchetypeType(tile.Props), tile.Coord));
                }
            };
            game.Board.GetSystem<InputQueueSystem>()!.QueueInputSwap(found.From, found.To);
            // The match comes at tick 11, as the timing test above shows, so 12 ticks take in the
            // special it creates.
            for (int tick = 0; tick < 12; tick++)
            {
                game.Tick();
            }

            Assert.Equal((special, found.To), created.FirstOrDefault());
            return;
        }

        // Reached only when all 400 seeds lack the shape, so a missing board fails the test and
        // does not let it pass unchecked.
        Assert.Fail("No seed offered " + shape);
    }

    [Theory]
    [InlineData(LevelFixtures.Plain9x9)]
    [InlineData(LevelFixtures.ObjectivesAndSpawners8x9)]
    public void TilesDroppingOneCellFromRestLandOnTheFourteenthTickOfTheirFall(string fixture)
    {
        using var game = Settled(fixture, 2);
        // A row of three with tiles above it, so that whole columns come down.
        var swipe = Swipes(game.State).Last(c =>
            c.Matches.Count == 1 && c.Matches[0].MatchType == MatchType.Three && c.Matches[0].coords.All(p => p.y == c.Matches[0].coords[0].y && p.y > 1));
        int tick = 0;
        // Keyed by tile id: the tick and cell of the first start since the last landing, and the
        // number of starts since then.
        var starts = new Dictionary<int, (int Tick, Point Coord, int Count)>();
        var landings = new List<(int Ticks, int Speed)>();
        game.Events.OnTileStartedFall += tile =>
        {
            // Coord already names the target cell when the event fires, so one step back along the
            // fall gives the cell the tile left. Later starts before a landing keep that first
            // tick and cell and only raise the count.
            var first = starts.TryGetValue(tile.Id, out var known) ? known : (tick, tile.Coord - tile.Falling!.Dir, 0);
            starts[tile.Id] = (first.Item1, first.Item2, first.Item3 + 1);
        };
        game.Events.OnTileLanded += (tile, speed) =>
        {
            // Keeps falls with a single start and a drop of one row. Removing the entry lets the
            // tile's next fall begin a new one.
            if (starts.Remove(tile.Id, out var start) && start.Count == 1 && tile.Coord.y - start.Coord.y == 1)
            {
                // Both the starting and the landing tick count, hence the 1: a fall from tick 12
                // to tick 25 took 14 ticks.
                landings.Add((tick - start.Tick + 1, speed));
            }
        };

        game.Board.GetSystem<InputQueueSystem>()!.QueueInputSwap(swipe.From, swipe.To);
        for (tick = 1; tick <= 60; tick++)
        {
            game.Tick();
        }

        // The tiles above the cleared row each drop one cell, together, onto the tiles below: 14 ticks, 168,000 a tick.
        Assert.NotEmpty(landings);
        Assert.Contains((14, 168_000), landings);
        // Falls of more than 14 ticks are let through; a shorter one would mean that a tile did
        // not start from rest or gained speed too fast.
        Assert.All(landings.Where(l => l.Ticks < 14), l => Assert.Fail("a one-cell fall landed after " + l.Ticks + " ticks"));
    }
}
