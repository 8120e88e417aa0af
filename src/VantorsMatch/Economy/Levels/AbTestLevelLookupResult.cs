namespace VantorsMatch.Economy.Levels;

/// <summary>Whether a level A/B folder holds its own copy of a level, and where.</summary>
/// <param name="Found">An A/B folder holds the level.</param>
/// <param name="AbTestFolderName">The folder's name when found, else empty.</param>
/// <param name="FullPath">The A/B file's full path when found, else empty.</param>
public readonly record struct AbTestLevelLookupResult(bool Found, string AbTestFolderName, string FullPath)
{
    public static AbTestLevelLookupResult NotFound => new(false, string.Empty, string.Empty);
}
