using SharedModel.Levels;
using SharedModel.Randomness;
using Switcher.Engine.AutoPlay;
using Switcher.Engine.Levels;

namespace LevelForge;

/// <summary>
/// Lets the auto-play bot play a level with moves to spare, and sets the level's moves from what it needed: a
/// tutorial must be won in every game, a regular level in four of five, a hard one in three and a super hard one in
/// two, with a little slack on the easier ones.
/// </summary>
internal static class Playtest
{
    public const int Games = 5;

    private const int OPEN_MOVES = 99;
    private const int TICK_LIMIT = 40_000;

    /// <summary>The moves the bot needed in each game it won, fewest first.</summary>
    public static List<int> MovesNeeded(LevelData level, int firstSeed)
    {
        var open = new LevelData(level) { Moves = OPEN_MOVES };
        var needed = new List<int>();
        for (int game = 0; game < Games; game++)
        {
            int seed = firstSeed + game;
            using var headless = HeadlessGame.Load(open, seed);
            if (headless is null)
            {
                continue;
            }

            var botRandom = new XorShiftRandomProvider();
            botRandom.SetSeed(seed * 31 + 7);
            var bot = new AutoPlaySystem(headless.Board, HeadlessGame.Archetypes, headless.Tracker, botRandom);
            headless.Board.RemoveSystem<AutoPlaySystem>();
            headless.Board.AddSystem(bot);
            bot.DoMove();
            for (int tick = 0; tick < TICK_LIMIT && !bot.SimulationDone; tick++)
            {
                headless.Game.Tick();
                if (headless.Tracker.AreAllObjectivesCompleted())
                {
                    needed.Add(OPEN_MOVES - headless.Board.State.MovesLeft);
                    break;
                }
            }
        }

        needed.Sort();
        return needed;
    }

    /// <summary>The moves that let the bot win as often as the difficulty asks; none when it cannot even with moves to spare.</summary>
    public static int? TunedMoves(IReadOnlyList<int> needed, SwitcherLevelDifficulty difficulty)
    {
        int wins = difficulty switch
        {
            SwitcherLevelDifficulty.Tutorial => 5,
            SwitcherLevelDifficulty.Hard => 3,
            SwitcherLevelDifficulty.SuperHard => 2,
            _ => 4,
        };
        int slack = difficulty switch
        {
            SwitcherLevelDifficulty.Tutorial => 6,
            SwitcherLevelDifficulty.Regular => 3,
            SwitcherLevelDifficulty.Hard => 1,
            _ => 0,
        };
        if (needed.Count < wins)
        {
            return null;
        }

        int least = difficulty == SwitcherLevelDifficulty.Tutorial ? 15 : 12;
        return Math.Clamp(needed[wins - 1] + slack, least, 50);
    }
}
