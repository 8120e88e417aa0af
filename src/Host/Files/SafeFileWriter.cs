using System.Text;

namespace Host.Files;

/// <summary>
/// The one way the game writes a file: whole, to a temporary file in the same folder, flushed to the disk, then
/// renamed over the old one, so a crash leaves the old file or the new one and never half of either. An unreadable
/// file is kept aside as "&lt;name&gt;.corrupt" by <see cref="KeepAside"/>, so the next write cannot destroy it.
/// </summary>
public sealed class SafeFileWriter
{
    public const string TEMPORARY_SUFFIX = ".tmp";
    public const string CORRUPT_SUFFIX = ".corrupt";

    private static readonly UTF8Encoding Utf8WithoutBom = new(false);

    private readonly Action<string, string> _replace;

    public SafeFileWriter()
        : this(static (temporary, destination) => File.Move(temporary, destination, true))
    {
    }

    /// <summary>
    /// With the step that renames the flushed temporary file over the destination (temporary, destination): tests
    /// break it there to stand for a crash between the flush and the rename.
    /// </summary>
    public SafeFileWriter(Action<string, string> replace)
    {
        _replace = replace;
    }

    public void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8WithoutBom.GetBytes(text));

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }
        // One temporary file per write, so two writes of one file never share it.
        var temporary = path + "." + Guid.NewGuid().ToString("N") + TEMPORARY_SUFFIX;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            _replace(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Moves an unreadable file to "&lt;path&gt;.corrupt" (over an older one); the new name, or null when it could not move.</summary>
    public static string? KeepAside(string path)
    {
        var aside = path + CORRUPT_SUFFIX;
        try
        {
            File.Move(path, aside, true);
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
