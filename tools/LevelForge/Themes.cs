namespace LevelForge;

/// <summary>
/// The nine worlds of the main journey and the stage theme of the challenges. Early worlds keep small full boards and
/// four colours; later ones open up odd shapes, a fifth colour and busier boards.
/// </summary>
internal static class Themes
{
    public static readonly IReadOnlyList<WorldTheme> Main = new WorldTheme[]
    {
        new(1, "Meadow", 7, 8, 7, 9, 4, new[] { "full", "cut-corners" }, 24, 0.60f, 1),
        new(2, "Orchard", 7, 9, 8, 9, 4, new[] { "full", "cut-corners", "steps", "pillars" }, 24, 0.66f, 2),
        new(3, "Harbour", 8, 9, 8, 10, 5, new[] { "cut-corners", "diamond", "steps", "pillars", "arch" }, 25, 0.64f, 2),
        new(4, "Old Town", 8, 9, 9, 10, 5, new[] { "full", "diamond", "hourglass", "frame", "split" }, 25, 0.68f, 2),
        new(5, "Canyon", 8, 9, 9, 10, 5, new[] { "steps", "arch", "hourglass", "split", "pillars" }, 26, 0.70f, 3),
        new(6, "Glacier", 9, 9, 9, 11, 5, new[] { "diamond", "frame", "cut-corners", "hourglass", "arch" }, 26, 0.72f, 3),
        new(7, "Foundry", 9, 9, 9, 11, 5, new[] { "split", "pillars", "frame", "steps", "full" }, 27, 0.74f, 3),
        new(8, "Skyline", 9, 9, 10, 11, 5, new[] { "hourglass", "diamond", "arch", "frame", "split", "steps" }, 27, 0.76f, 3),
        new(9, "Summit", 9, 9, 10, 11, 5, new[] { "diamond", "hourglass", "split", "pillars", "arch", "frame" }, 28, 0.78f, 3),
    };

    /// <summary>The challenge stages: big boards, every element, little slack.</summary>
    public static readonly WorldTheme Challenge =
        new(0, "Challenge", 9, 9, 9, 11, 5, new[] { "diamond", "hourglass", "frame", "split", "arch", "steps" }, 26, 0.78f, 3);

    public static WorldTheme ForMainWorld(int world) => Main[world - 1];
}
