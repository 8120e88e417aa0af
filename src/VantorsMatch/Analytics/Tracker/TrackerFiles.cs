namespace VantorsMatch.Analytics.Tracker;

/// <summary>The tracker's one way to write a file: whole to a temporary file beside it, then renamed into place.</summary>
internal static class TrackerFiles
{
    public const string TEMPORARY_SUFFIX = ".tmp";

    /// <summary>Writes the bytes and gives the length the file had before (0 when it was new).</summary>
    public static long WriteWhole(string path, byte[] bytes)
    {
        // One temporary file per write, so that two writes of one file never share it.
        var temporary = path + "." + Guid.NewGuid().ToString("N") + TEMPORARY_SUFFIX;
        try
        {
            File.WriteAllBytes(temporary, bytes);
            var old = File.Exists(path) ? new FileInfo(path).Length : 0;
            File.Move(temporary, path, true);
            return old;
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
