namespace VantorsMatch.Tests.TestSupport;

/// <summary>Where the game's shipped design data and level files are read from in tests.</summary>
internal static class ContentFolder
{
    /// <summary>The data folder in the repository (stale copies in the build output cannot hide a missing file there), else the output's copy.</summary>
    public static string Path()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = System.IO.Path.Combine(dir.FullName, "src", "VantorsMatch", "Content");
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "VantorsMatch.sln")) && Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return System.IO.Path.Combine(AppContext.BaseDirectory, "Content");
    }
}
