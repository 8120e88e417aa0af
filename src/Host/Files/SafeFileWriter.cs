using System.Globalization;
using System.Text;

namespace Host.Files;

/// <summary>
/// The one way the game writes a file: whole, to a temporary file in the same folder, flushed to the disk, then
/// renamed over the old one, so a crash leaves the old file or the new one and never half of either. An unreadable
/// file is kept aside by <see cref="KeepAside"/> as "&lt;name&gt;.corrupt" (then "&lt;name&gt;.1.corrupt", "&lt;name&gt;.2.corrupt"
/// and so on), so neither the next write nor the next damaged copy can destroy it.
/// </summary>
public sealed class SafeFileWriter
{
    public const string TEMPORARY_SUFFIX = ".tmp";
    public const string CORRUPT_SUFFIX = ".corrupt";

    // Another process may take a name between the look and the move; that many names are tried before giving up.
    private const int MAX_ASIDE_ATTEMPTS = 8;

    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OTHERS =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    private static readonly UTF8Encoding Utf8WithoutBom = new(false);

    private readonly Func<string, FileStreamOptions, Stream> _open;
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
        : this(static (path, options) => new FileStream(path, options), replace)
    {
    }

    /// <summary>
    /// With the step that opens a file (path, options) too: a test's file system stands in there for a full disk or a
    /// folder that cannot be written.
    /// </summary>
    public SafeFileWriter(Func<string, FileStreamOptions, Stream> open, Action<string, string> replace)
    {
        _open = open;
        _replace = replace;
    }

    public void WriteAllText(string path, string text, bool ownerOnly = false) => WriteAllBytes(path, Utf8WithoutBom.GetBytes(text), ownerOnly);

    /// <summary>
    /// Writes the file whole. With <paramref name="ownerOnly"/> the file is created readable and writable by its owner
    /// alone (on systems with Unix permissions); a file that is its owner's alone stays so whoever rewrites it, so a
    /// secret's file never becomes wider. A directory standing where the file belongs is kept aside first: nothing of
    /// the game makes one there.
    /// </summary>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }
        if (Directory.Exists(path))
        {
            KeepAside(path);
        }
        ownerOnly = ownerOnly || IsOwnerOnly(path);
        // One temporary file per write, so two writes of one file never share it.
        var temporary = path + "." + Guid.NewGuid().ToString("N") + TEMPORARY_SUFFIX;
        try
        {
            using (var stream = _open(temporary, CreateOptions(ownerOnly)))
            {
                stream.Write(bytes);
                FlushToDisk(stream);
            }
            _replace(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Adds whole lines (<paramref name="lines"/> ends with a line break) to the end of the file, created when missing,
    /// and flushes them to the disk. Nothing before the end is touched, so a crash keeps every earlier line; what a
    /// failed or interrupted append left of its lines is cut before the next one: back to <paramref name="end"/>, the
    /// length the file had before the lines were first tried (set by the first try), or else after the file's last
    /// line break.
    /// </summary>
    public void AppendLines(string path, ReadOnlySpan<byte> lines, ref long? end)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.Read };
        using var stream = _open(path, options);
        end ??= EndOfLastLine(stream);
        if (stream.Length != end.Value)
        {
            stream.SetLength(end.Value);
        }
        stream.Seek(0, SeekOrigin.End);
        stream.Write(lines);
        FlushToDisk(stream);
    }

    /// <summary>
    /// Moves an unreadable file, or a directory standing where a file belongs, to the first free name of
    /// "&lt;path&gt;.corrupt", "&lt;path&gt;.1.corrupt", "&lt;path&gt;.2.corrupt"...; an older copy is never replaced. The new name,
    /// or null when there was nothing to move or it could not move.
    /// </summary>
    public static string? KeepAside(string path)
    {
        var isDirectory = Directory.Exists(path);
        if (!isDirectory && !File.Exists(path))
        {
            return null;
        }
        for (var attempt = 0; attempt < MAX_ASIDE_ATTEMPTS; attempt++)
        {
            var aside = AsideName(path, static candidate => File.Exists(candidate) || Directory.Exists(candidate));
            try
            {
                if (isDirectory)
                {
                    Directory.Move(path, aside);
                }
                else
                {
                    // Without overwriting: a copy that appeared since the name was chosen stays, and the next name is tried.
                    File.Move(path, aside, false);
                }
                return aside;
            }
            catch (IOException) when (File.Exists(aside) || Directory.Exists(aside))
            {
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>The first name of "&lt;path&gt;.corrupt", "&lt;path&gt;.1.corrupt", "&lt;path&gt;.2.corrupt"... that <paramref name="taken"/> says is free.</summary>
    public static string AsideName(string path, Func<string, bool> taken)
    {
        var aside = path + CORRUPT_SUFFIX;
        for (var number = 1; taken(aside); number++)
        {
            aside = path + "." + number.ToString(CultureInfo.InvariantCulture) + CORRUPT_SUFFIX;
        }
        return aside;
    }

    /// <summary>True when the file exists and neither its group nor anyone else may read or write it.</summary>
    public static bool IsOwnerOnly(string path) =>
        !OperatingSystem.IsWindows() && File.Exists(path) && (File.GetUnixFileMode(path) & OTHERS) == 0;

    // Just after the last line break: a file whose end is not one holds the unfinished line of an append that died.
    private static long EndOfLastLine(Stream stream)
    {
        Span<byte> buffer = stackalloc byte[512];
        var end = stream.Length;
        while (end > 0)
        {
            var count = (int)Math.Min(buffer.Length, end);
            stream.Seek(end - count, SeekOrigin.Begin);
            stream.ReadExactly(buffer[..count]);
            var last = buffer[..count].LastIndexOf((byte)'\n');
            if (last >= 0)
            {
                return end - count + last + 1;
            }
            end -= count;
        }
        return 0;
    }

    private static void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file)
        {
            file.Flush(flushToDisk: true);
        }
        else
        {
            stream.Flush();
        }
    }

    private static FileStreamOptions CreateOptions(bool ownerOnly)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OWNER_ONLY;
        }
        return options;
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
