using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Matches;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace LevelForge;

/// <summary>
/// Plays a built level on the real engine: it must pass validation untouched, load on several seeds without a ready
/// match and with a move to make, and survive a few hundred ticks of swaps. On a teaching level every lesson's move
/// must be taken and make the special it teaches, and the booster tool must clear the blocker laid for it.
/// </summary>
internal static class PlayCheck
{
    /// <summary>Ticks a lesson's move may take to come to rest (a minute of play).</summary>
    private const int SETTLE_TICKS_AT_MOST = 3600;

    /// <summary>The faults found, empty when the level is sound. Seeds firstSeed and up are played.</summary>
    public static List<string> Check(LevelData level, Teaching? teaching, int seeds, int ticks, int firstSeed = 1)
    {
        var faults = new List<string>();
        try
        {
            LevelDataValidator.ValidateLevelData(new LevelData(level), false);
        }
        catch (LevelDataException e)
        {
            faults.Add("invalid: " + e.Message);
            return faults;
        }

        for (int seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            try
            {
                PlayOnce(level, teaching, seed, ticks, faults);
            }
            catch (Exception e)
            {
                faults.Add($"seed {seed}: {e.GetType().Name}: {e.Message}");
            }
        }

        return faults;
    }

    private static void PlayOnce(LevelData level, Teaching? teaching, int seed, int ticks, List<string> faults)
    {
        using var headless = HeadlessGame.Load(level, seed);
        if (headless is null)
        {
            faults.Add($"seed {seed}: not loaded");
            return;
        }

        var game = headless.Game;
        var logs = headless.Logs;
        var state = game.Board.State;
        if (new MatchFinder(state.Size).FindMatches(state, true).Count > 0)
        {
            faults.Add($"seed {seed}: a match is ready at the start");
        }

        if (!state.HasPossibleSwaps() && !state.HasSpecialsThatCanBeClicked())
        {
            faults.Add($"seed {seed}: no move at the start");
        }

        var input = game.Board.GetSystem<InputQueueSystem>()!;
        var lessons = teaching?.Lessons ?? Array.Empty<Lesson>();
        for (int l = 0; l < lessons.Length; l++)
        {
            PlayLesson(game, input, teaching!, lessons[l], $"seed {seed}, lesson {l + 1}", faults);
        }

        if (teaching?.BoosterTarget is { } target && teaching.Booster != BoosterType.None)
        {
            UseBooster(game, input, teaching.Booster, target, $"seed {seed}", faults);
        }

        for (int t = 0; t < ticks; t++)
        {
            if (t % 30 == 0 && state.FindPossibleSwap(out var a, out var b))
            {
                input.QueueInputSwap(a, b);
            }

            game.Tick();
        }

        if (logs.Errors.Count > 0)
        {
            faults.Add($"seed {seed}: " + logs.Errors[0]);
        }
    }

    /// <summary>Makes the lesson's move as the script forces it and looks at what it did.</summary>
    private static void PlayLesson(Game game, InputQueueSystem input, Teaching teaching, Lesson lesson, string where, List<string> faults)
    {
        var state = game.Board.State;
        int movesBefore = state.MovesLeft;
        if (lesson.IsTap)
        {
            var tile = state.TilesMatchablesLayer[lesson.From.y * state.Size.x + lesson.From.x];
            if (tile is null || !tile.Props.ClickToDestroy
                || (teaching.Creates is { } kinds && !kinds.Contains(HeadlessGame.Archetypes.GetArchetypeType(tile.Props))))
            {
                faults.Add($"{where}: no special to tap at {lesson.From}");
                return;
            }

            input.QueueInputClick(lesson.From);
        }
        else
        {
            input.QueueInputSwap(lesson.From, lesson.To);
        }

        // The script shows the match cells as the move's match: the first special the move makes must come from exactly them.
        List<Point>? firstSpecialMatch = null;
        Action<List<Point>, Tile, TileArchetypeType> onSpecialMatch = (cells, _, _) => firstSpecialMatch ??= cells.ToList();
        bool stable = false;
        Action<bool> onStable = isStable => stable = isStable;
        game.Board.Events.OnSpecialMatch += onSpecialMatch;
        game.Board.Events.OnBoardStableStateChanged += onStable;
        // As the script does: the next lesson starts once the board has come to rest and half a second has passed.
        for (int t = 0; t < SETTLE_TICKS_AT_MOST && (t < 150 || !stable); t++)
        {
            game.Tick();
        }

        for (int t = 0; t < 30; t++)
        {
            game.Tick();
        }

        game.Board.Events.OnSpecialMatch -= onSpecialMatch;
        game.Board.Events.OnBoardStableStateChanged -= onStable;
        if (lesson.Designed && teaching.Creates is not null && state.MovesLeft != movesBefore
            && (firstSpecialMatch is null || !firstSpecialMatch.ToHashSet().SetEquals(lesson.Match)))
        {
            faults.Add($"{where}: the move made its special from {(firstSpecialMatch is null ? "nothing" : string.Join(" ", firstSpecialMatch))}"
                + $", not from {string.Join(" ", lesson.Match)}");
        }

        if (Environment.GetEnvironmentVariable("LEVELFORGE_SHOW") == teaching.Key)
        {
            Console.WriteLine($"{where}, moves left {state.MovesLeft}, goals met {game.Board.AreObjectivesCompleted()}:");
            Console.WriteLine(BoardDebugUtils.PrintBoard(game.Board));
        }

        if (state.MovesLeft == movesBefore)
        {
            faults.Add($"{where}: the move {lesson.From} to {lesson.To} was refused");
        }
        else if (lesson.Designed && teaching.Creates is { } creates
            && !state.TilesMatchablesLayer.Any(
                tile => tile is not null && creates.Contains(HeadlessGame.Archetypes.GetArchetypeType(tile.Props))))
        {
            faults.Add($"{where}: the match made none of {string.Join(", ", creates)}");
        }
    }

    /// <summary>Uses the booster tool on its target as the tool's lesson has the player do; the blocker there must go.</summary>
    private static void UseBooster(Game game, InputQueueSystem input, BoosterType booster, Point target, string where, List<string> faults)
    {
        bool Blocked() => game.Board.State.TilesMatchablesLayer[target.y * game.Board.State.Size.x + target.x] is { } tile
            && HeadlessGame.Archetypes.GetArchetypeType(tile.Props) == TileArchetypeType.Element1;
        if (!Blocked())
        {
            faults.Add($"{where}: no blocker at the {booster} target {target}");
            return;
        }

        input.QueueBoosterToolInputClick(booster, target);
        for (int t = 0; t < 150; t++)
        {
            game.Tick();
        }

        if (Blocked())
        {
            faults.Add($"{where}: the {booster} left the blocker at {target}");
        }
    }
}
