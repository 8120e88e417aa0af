namespace LevelForge;

/// <summary>
/// The shipped progressions: their worlds and the level ordinals each world holds. The game's level lookup holds the
/// same table; the files must be where it looks.
/// </summary>
internal static class Catalogue
{
    public const int MAIN = 1;

    public static readonly IReadOnlyList<WorldRange> Worlds = new WorldRange[]
    {
        new(MAIN, 1, 1, 20),
        new(MAIN, 2, 21, 50),
        new(MAIN, 3, 51, 100),
        new(MAIN, 4, 101, 160),
        new(MAIN, 5, 161, 230),
        new(MAIN, 6, 231, 300),
        new(MAIN, 7, 301, 400),
        new(MAIN, 8, 401, 500),
        new(MAIN, 9, 501, 555),
        new(9000, 1, 1, 15),
        new(9001, 1, 1, 3),
        new(9002, 1, 1, 3),
        new(9003, 1, 1, 12),
        new(9004, 1, 1, 3),
        new(9005, 1, 1, 3),
        new(9006, 1, 1, 17),
        new(9007, 1, 1, 3),
        new(9008, 1, 1, 3),
    };

    /// <summary>The file of a level, relative to the shipped data folder.</summary>
    public static string RelativePath(int progression, int world, int ordinal) =>
        $"LiveLevelData/Progression_{progression}/World_{world}/Level_{ordinal}.json";
}
