using Host.Files;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The tracker's files go through the host's safe write; this adds the length each write replaced.</summary>
internal static class TrackerFiles
{
    public const string TEMPORARY_SUFFIX = SafeFileWriter.TEMPORARY_SUFFIX;

    // Static because it holds nothing: the writer keeps no state between writes, so one serves every tracker file.
    private static readonly SafeFileWriter Files = new();

    /// <summary>Writes the bytes and gives the length the file had before (0 when it was new).</summary>
    public static long WriteWhole(string path, byte[] bytes)
    {
        var old = File.Exists(path) ? new FileInfo(path).Length : 0;
        Files.WriteAllBytes(path, bytes);
        return old;
    }
}
