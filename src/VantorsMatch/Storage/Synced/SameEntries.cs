namespace VantorsMatch.Storage.Synced;

/// <summary>List equality that ignores order but counts repeats, so it gives the same answer from either side.</summary>
internal static class SameEntries
{
    public static bool InAnyOrder<T>(List<T>? first, List<T>? second)
        where T : class
    {
        if (first is null || second is null)
        {
            return first is null && second is null;
        }

        if (first.Count != second.Count)
        {
            return false;
        }

        // Quadratic without allocating: the lists are a save's worlds and buildings, a few hundred entries at most.
        foreach (var entry in first)
        {
            if (Occurrences(first, entry) != Occurrences(second, entry))
            {
                return false;
            }
        }

        return true;
    }

    private static int Occurrences<T>(List<T> list, T entry)
        where T : class
    {
        var count = 0;
        foreach (var candidate in list)
        {
            if (entry.Equals(candidate))
            {
                count++;
            }
        }

        return count;
    }
}
