using Host.Files;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The tracker's files go through the host's safe write; this adds the length each write replaced.</summary>
internal static class TrackerFiles
{
    public const string TEMPORARY_SUFFIX = SafeFileWriter.TEMPORARY_SUFFIX;

    // Static because it holds nothing: the writer keeps no state between writes, so one serves every tracker file.
    private static readonly SafeFileWriter Files = new();

    /// <summary>
    /// Writes the bytes whole to a temporary file and renames it into place, without waiting for the disk: a record is
    /// stored on the main thread, where a flush to disk would cost milliseconds a frame cannot spare. A half file is
    /// never seen (the rename is whole); only a power cut can lose the newest records, which the session's reader
    /// then finds unreadable and keeps aside unsent.
    /// </summary>
    public static void ReplaceWithoutFlush(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TEMPORARY_SUFFIX;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.None))
        {
            stream.Write(bytes);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Writes the bytes and gives the length the file had before (0 when it was new).</summary>
    public static long WriteWhole(string path, byte[] bytes)
    {
        var old = File.Exists(path) ? new FileInfo(path).Length : 0;
        Files.WriteAllBytes(path, bytes);
        return old;
    }
}
