using SharedModel.Levels;
using SharedModel.Randomness;

namespace LevelForge;

/// <summary>
/// Decides each level's plan from its world's theme, the curriculum and the difficulty rhythm. Every choice draws from
/// a stream seeded by the level's progression and ordinal, so a level changes only when its own inputs change.
/// </summary>
internal static class Planner
{
    private const float TILES_PER_MOVE = 6f;

    public static LevelPlan PlanMain(WorldRange world, int ordinal)
    {
        var theme = Themes.ForMainWorld(world.World);
        Curriculum.ByLevel.TryGetValue(ordinal, out var teaching);
        var difficulty = Difficulty.ForMain(ordinal, world, teaching is not null);
        var known = Curriculum.ElementsKnownAt(ordinal);
        return Plan(world, ordinal, theme, difficulty, teaching, known, (ordinal - world.FirstLevel) / (float)world.Count);
    }

    public static LevelPlan PlanChallenge(WorldRange world, int ordinal)
    {
        var difficulty = Difficulty.ForChallenge(ordinal, world.Count);
        var known = Elements.InIntroductionOrder.Select(entry => entry.Key).ToList();
        return Plan(world, ordinal, Themes.Challenge, difficulty, null, known, ordinal / (float)world.Count);
    }

    private static LevelPlan Plan(
        WorldRange world,
        int ordinal,
        WorldTheme theme,
        SwitcherLevelDifficulty difficulty,
        Teaching? teaching,
        IReadOnlyList<string> known,
        float progressInWorld)
    {
        int seed = world.Progression * 10007 + ordinal;
        var random = new XorShiftRandomProvider();
        random.SetSeed(seed);

        // The first levels are small and full, and the lessons keep the board their script expects.
        bool firstSteps = world.Progression == Catalogue.MAIN && ordinal <= 20;
        string shape = teaching?.Lessons is not null || teaching?.Specials is not null || teaching?.BoosterTarget is not null || ordinal <= 6
            ? "full"
            : theme.Shapes[random.Next(0, theme.Shapes.Length)];
        int width = teaching?.Width > 0 ? teaching.Width : random.Next(theme.MinWidth, theme.MaxWidth + 1);
        int height = teaching?.Height > 0 ? teaching.Height : random.Next(theme.MinHeight, theme.MaxHeight + 1);
        if (teaching?.BoosterTarget is not null || teaching?.Specials is not null)
        {
            width = Math.Max(width, 8);
            height = Math.Max(height, 8);
        }

        var elements = new List<(string Key, int Pieces)>();
        if (teaching?.Element is not null)
        {
            elements.Add((teaching.Element, Pieces(Elements.ByKey(teaching.Element), width, height, difficulty, theme, 1)));
        }
        else if (teaching is null && known.Count > 0 && ordinal % 7 != 0)
        {
            int count = 1 + random.Next(0, theme.MaxElementsPerLevel);
            count = Math.Min(count, known.Count);
            while (elements.Count < count)
            {
                // Mostly the newest elements, so a fresh one gets played with before the next arrives.
                var pool = random.Next(0, 10) < 6 ? known.Skip(Math.Max(0, known.Count - 4)).ToList() : known.ToList();
                string key = pool[random.Next(0, pool.Count)];
                if (elements.All(entry => entry.Key != key))
                {
                    elements.Add((key, 0));
                }
            }

            for (int i = 0; i < elements.Count; i++)
            {
                elements[i] = (elements[i].Key, Pieces(Elements.ByKey(elements[i].Key), width, height, difficulty, theme, elements.Count));
            }
        }

        bool anyElementGoal = elements.Any(entry => Elements.ByKey(entry.Key).HasGoal);
        int colourGoals = anyElementGoal
            ? (random.Next(0, 10) < 3 && difficulty >= SwitcherLevelDifficulty.Regular ? 1 : 0)
            : (difficulty >= SwitcherLevelDifficulty.Hard || random.Next(0, 10) < 4 ? 2 : 1);

        int moves = theme.BaseMoves + Difficulty.MoveBonus(difficulty) + 2 * Math.Max(0, elements.Count - 1);
        if (firstSteps && ordinal <= 5)
        {
            moves = 20;
        }

        if (teaching?.Lessons is { Length: > 2 })
        {
            // Four forced moves come first; the player still gets a full level after them.
            moves = 25;
        }

        // Goals grow a little through the world, so its last levels ask the most.
        float pressure = theme.GoalPressure * Difficulty.Tightness(difficulty) * (0.9f + 0.2f * progressInWorld);
        int colours = theme.Colours;
        // About six tiles fall per move, cascades included, spread over the level's colours.
        float perColour = moves * TILES_PER_MOVE / colours * pressure / Math.Max(1, colourGoals);
        return new LevelPlan(
            world.Progression, world.World, ordinal, difficulty, teaching, shape, width, height, colours, moves, elements,
            colourGoals, perColour, seed);
    }

    /// <summary>How many pieces of an element a level lays: a share of the board that rises with the difficulty.</summary>
    private static int Pieces(ElementRecipe recipe, int width, int height, SwitcherLevelDifficulty difficulty, WorldTheme theme, int sharing)
    {
        float density = difficulty switch
        {
            SwitcherLevelDifficulty.Tutorial => 0.08f,
            SwitcherLevelDifficulty.Hard => 0.16f,
            SwitcherLevelDifficulty.SuperHard => 0.19f,
            _ => 0.12f,
        } + 0.01f * Math.Min(theme.World, 8);
        int cells = (int)(width * height * density / sharing);
        int pieces = Math.Max(2, cells / (recipe.Width * recipe.Height));
        // Generators and big pieces stay few.
        if (recipe.Generator is not null || recipe.SpawnRates is not null || recipe.GoalPerPiece >= 2 || recipe.Width * recipe.Height >= 4)
        {
            pieces = Math.Min(pieces, 2);
        }

        return pieces;
    }
}
