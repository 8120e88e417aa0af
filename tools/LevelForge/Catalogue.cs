using VantorsMatch.Foundation.Levels;

namespace LevelForge;

/// <summary>
/// The shipped progressions: their worlds and the level ordinals each world holds, read from the game's own level
/// lookup so the files are made exactly where it looks.
/// </summary>
internal static class Catalogue
{
    public const int MAIN = 1;

    public static readonly IReadOnlyList<WorldRange> Worlds = LevelPathLookup.WORLD_META_DATA
        .SelectMany(progression => progression.Value.Select(world =>
            new WorldRange((int)progression.Key, (int)world.worldId, (int)world.startOrdinal, (int)world.endOrdinal)))
        .ToArray();

    /// <summary>The file of a level, relative to the shipped data folder.</summary>
    public static string RelativePath(int progression, int world, int ordinal) =>
        $"LiveLevelData/Progression_{progression}/World_{world}/Level_{ordinal}.json";
}
