namespace Switcher.Engine.Levels;

/// <summary>
/// Value equality of the level records' lists and layers. An absent list equals an empty one: both mean "nothing",
/// and filling absent lists in must not make a level differ from the text it was read from.
/// </summary>
internal static class LevelDataEquality
{
    public static bool ListEquals<T>(IReadOnlyList<T>? a, IReadOnlyList<T>? b)
    {
        int countA = a?.Count ?? 0;
        int countB = b?.Count ?? 0;
        if (countA != countB)
        {
            return false;
        }

        var comparer = EqualityComparer<T>.Default;
        for (int i = 0; i < countA; i++)
        {
            if (!comparer.Equals(a![i], b![i]))
            {
                return false;
            }
        }

        return true;
    }

    public static int ListHash<T>(IReadOnlyList<T>? list)
    {
        var hash = default(HashCode);
        if (list is not null)
        {
            foreach (var item in list)
            {
                hash.Add(item);
            }
        }

        return hash.ToHashCode();
    }

    /// <summary>Same dimensions and equal entries; a null entry equals only a null entry.</summary>
    public static bool LayersEqual(LevelTileData?[][]? a, LevelTileData?[][]? b)
    {
        if (a is null || b is null)
        {
            return a is null && b is null;
        }

        if (a.Length != b.Length)
        {
            return false;
        }

        for (int row = 0; row < a.Length; row++)
        {
            var rowA = a[row];
            var rowB = b[row];
            if (rowA is null || rowB is null)
            {
                if (rowA is not null || rowB is not null)
                {
                    return false;
                }

                continue;
            }

            if (rowA.Length != rowB.Length)
            {
                return false;
            }

            for (int i = 0; i < rowA.Length; i++)
            {
                if (!Equals(rowA[i], rowB[i]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public static int LayersHash(LevelTileData?[][]? layers)
    {
        var hash = default(HashCode);
        if (layers is not null)
        {
            foreach (var row in layers)
            {
                hash.Add(row?.Length ?? -1);
                foreach (var tile in row ?? Array.Empty<LevelTileData?>())
                {
                    hash.Add(tile);
                }
            }
        }

        return hash.ToHashCode();
    }
}
