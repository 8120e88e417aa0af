namespace VantorsMatch.Economy.Design;

/// <summary>
/// Walks one loaded design file for what its JSON form cannot say (entries present, ids known, currencies allowed),
/// keeping the path to the entry in hand so that an error can name it.
/// </summary>
internal sealed class DesignCheck
{
    private readonly List<string> _path = new();

    public DesignCheck(string file)
    {
        File = file;
    }

    public string File { get; }

    public string Entry => string.Join(" > ", _path);

    public DesignDataException Error(string problem, Exception? inner = null) => new(File, Entry, problem, inner);

    /// <summary>Checks a record under a label of the path.</summary>
    public void At<T>(string label, T? record, Action<T> check)
        where T : class
    {
        _path.Add(label);
        if (record == null)
        {
            throw Error("the entry is missing");
        }
        check(record);
        _path.RemoveAt(_path.Count - 1);
    }

    /// <summary>Checks each item of a list, labelled by its position from 1 and, when given, its name.</summary>
    public void Each<T>(string label, IReadOnlyList<T?>? items, Action<T> check, Func<T, string>? name = null)
        where T : class
    {
        if (items == null)
        {
            _path.Add(label);
            throw Error("the list is missing");
        }
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var itemLabel = item != null && name != null ? $"{label} \"{name(item)}\"" : $"{label} {i + 1}";
            At(itemLabel, item, check);
        }
    }
}
