using System.Globalization;
using SharedModel.Levels;

namespace VantorsMatch.Foundation.Levels;

/// <summary>
/// The level catalogue compiled into the game: every progression's worlds and their level ranges. It, not the
/// design data, decides where a level file lies and where the content ends.
/// </summary>
public static class LevelPathLookup
{
    public static readonly IReadOnlyDictionary<long, IReadOnlyList<WorldMetaData>> WORLD_META_DATA = Build();

    /// <summary>
    /// The first world whose last ordinal is not below the ordinal; only world ends are compared, so 0 and negative
    /// ordinals lie in world 1.
    /// </summary>
    public static long GetWorldIdForLevel(long progressionId, long ordinal)
    {
        if (!WORLD_META_DATA.TryGetValue(progressionId, out var worlds))
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Unknown progression {0} (level {1}", progressionId, ordinal));
        }

        foreach (var world in worlds)
        {
            if (world.endOrdinal >= ordinal)
            {
                return world.worldId;
            }
        }

        throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Unknown level ordinal {0} in progression {1}", ordinal, progressionId));
    }

    /// <summary>The progression's worlds in order; a new empty list for a progression the catalogue lacks.</summary>
    public static List<WorldMetaData> GetWorldsMetaData(long progressionId) =>
        WORLD_META_DATA.TryGetValue(progressionId, out var worlds) ? new List<WorldMetaData>(worlds) : new List<WorldMetaData>();

    /// <summary>Whether the player's level lies beyond the progression's last level (the last level itself is still content).</summary>
    public static bool IsAtEndOfContent(int progressionId, int playerLevel)
    {
        if (!WORLD_META_DATA.TryGetValue(progressionId, out var worlds))
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Unknown progression {0}", progressionId));
        }

        return playerLevel > worlds[^1].endOrdinal;
    }

    public static long GetMaxLevelForProgression(int progressionId)
    {
        if (!WORLD_META_DATA.TryGetValue(progressionId, out var worlds))
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Unknown progression {0} ", progressionId));
        }

        return worlds[^1].endOrdinal;
    }

    private static Dictionary<long, IReadOnlyList<WorldMetaData>> Build()
    {
        var main = new WorldMetaData[]
        {
            new(1, 20, 1),
            new(21, 50, 2),
            new(51, 100, 3),
            new(101, 160, 4),
            new(161, 230, 5),
            new(231, 300, 6),
            new(301, 400, 7),
            new(401, 500, 8),
            new(501, 555, 9),
        };
        var table = new Dictionary<long, IReadOnlyList<WorldMetaData>> { [(long)ProgressionId.Main] = main };

        // Each challenge stage is a single world whose levels start at 1.
        long[] challengeLevels = [15, 3, 3, 12, 3, 3, 17, 3, 3];
        for (int stage = 0; stage < challengeLevels.Length; stage++)
        {
            table[(long)ProgressionId.ChallengeEvent + stage] = new[] { new WorldMetaData(1, challengeLevels[stage], 1) };
        }

        return table;
    }
}
