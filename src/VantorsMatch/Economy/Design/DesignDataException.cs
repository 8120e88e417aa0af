namespace VantorsMatch.Economy.Design;

/// <summary>A design file that cannot be used: it names the file and, where it can, the entry.</summary>
public sealed class DesignDataException : Exception
{
    public DesignDataException(string file, string entry, string problem, Exception? inner = null)
        : base(Describe(file, entry, problem), inner)
    {
        File = file;
        Entry = entry;
    }

    /// <summary>The file's name within the design folder.</summary>
    public string File { get; }

    /// <summary>Where in the file, from its top; empty for the file as a whole.</summary>
    public string Entry { get; }

    private static string Describe(string file, string entry, string problem) => entry.Length == 0
        ? $"The design file \"{file}\" is broken: {problem}"
        : $"The design file \"{file}\" is broken at {entry}: {problem}";
}
