using System.Text.RegularExpressions;

namespace VantorsMatch.Economy.Levels;

/// <summary>No level A/B test runs, so every level comes from the shipped folder.</summary>
public sealed partial class LevelAbTestingService : ILevelAbTestingService
{
    private const string FOLDER_PREFIX = "ab_";

    public List<string> GetAbTestFolders() => new();

    /// <summary>
    /// Whether the text is a level A/B folder name: "ab_", a word, "_" and a number, in ASCII only, so that it can
    /// never carry a separator, a ".." or a drive into a path.
    /// </summary>
    public static bool IsAbTestFolderName(string? folderName) => folderName is not null && FolderNamePattern().IsMatch(folderName);

    /// <summary>The A/B folder name in a path: from the first "ab_" to the next "/", when that is a folder name; else empty.</summary>
    public static string ParseAbTestFolderName(string path)
    {
        var normalized = path.Replace('\\', '/');
        int start = normalized.IndexOf(FOLDER_PREFIX, StringComparison.Ordinal);
        if (start < 0)
        {
            return string.Empty;
        }

        int end = normalized.IndexOf('/', start);
        if (end < 0)
        {
            return string.Empty;
        }

        var name = normalized[start..end];
        return IsAbTestFolderName(name) ? name : string.Empty;
    }

    // \z rather than $, which would let a trailing newline through.
    [GeneratedRegex(@"^ab_[A-Za-z0-9_]+_[0-9]+\z", RegexOptions.CultureInvariant)]
    private static partial Regex FolderNamePattern();
}
