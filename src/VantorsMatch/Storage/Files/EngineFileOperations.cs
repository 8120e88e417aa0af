using System.Text;
using Host.Files;
using Host.Loop;

namespace VantorsMatch.Storage.Files;

/// <summary>
/// The device's file system. Every file is written whole through the host's safe write (a temporary file beside it,
/// flushed, then renamed over the old one), so a crash while saving leaves the old file intact; a log only has lines
/// added at its end. Given the host's background writer, writes and deletions leave the main thread, reads see them
/// before they reach the disk, and one that fails stays pending and is tried again.
/// </summary>
public sealed class EngineFileOperations : IFileOperations
{
    public const string TEMPORARY_SUFFIX = SafeFileWriter.TEMPORARY_SUFFIX;

    private static readonly UTF8Encoding Utf8WithoutBom = new(false);

    private readonly IHostLog _log;
    private readonly SafeFileWriter _files;
    private readonly BackgroundFileWriter? _writer;

    /// <summary>Writes on the calling thread, each one on the disk when the call returns (the save migration's way).</summary>
    public EngineFileOperations(IHostLog log)
        : this(log, new SafeFileWriter())
    {
    }

    /// <summary>Writes through the host's background writer.</summary>
    public EngineFileOperations(IHostLog log, BackgroundFileWriter writer)
        : this(log, new SafeFileWriter())
    {
        _writer = writer;
    }

    /// <summary>With the given safe write, on the calling thread (tests break its rename).</summary>
    internal EngineFileOperations(IHostLog log, SafeFileWriter files)
    {
        this._log = log;
        this._files = files;
    }

    internal EngineFileOperations(IHostLog log, Action<string, string> replaceFile)
        : this(log, new SafeFileWriter(replaceFile))
    {
    }

    public (string Directory, string FileName) GetDirectoryAndFilename(string filePath) =>
        (Path.GetDirectoryName(filePath) ?? string.Empty, Path.GetFileName(filePath));

    public bool FileExists(string filePath) =>
        TryGetPending(filePath, out var pending) ? pending != null : File.Exists(filePath);

    public void DeleteFile(string filePath)
    {
        if (_writer != null)
        {
            _writer.Delete(filePath);
            return;
        }
        File.Delete(filePath);
    }

    public string ReadAllText(string filePath) =>
        TryReadPending(filePath, out var text) ? text : File.ReadAllText(filePath);

    public Task<string> ReadAllTextAsync(string filePath) =>
        TryReadPending(filePath, out var text) ? Task.FromResult(text) : File.ReadAllTextAsync(filePath);

    public bool DirectoryExists(string directory) => Directory.Exists(directory);

    public void CreateDirectory(string directory) => Directory.CreateDirectory(directory);

    public void WriteAllText(string filePath, string data)
    {
        if (_writer != null)
        {
            _writer.Write(filePath, Utf8WithoutBom.GetBytes(data));
            return;
        }
        _files.WriteAllText(filePath, data);
    }

    public Task WriteAllTextAsync(string filePath, string data)
    {
        if (_writer != null)
        {
            return _writer.WriteAsync(filePath, Utf8WithoutBom.GetBytes(data));
        }
        _files.WriteAllText(filePath, data);
        return Task.CompletedTask;
    }

    public Task WriteOwnerOnlyTextAsync(string filePath, string data)
    {
        if (_writer != null)
        {
            return _writer.WriteAsync(filePath, Utf8WithoutBom.GetBytes(data), ownerOnly: true);
        }
        _files.WriteAllText(filePath, data, ownerOnly: true);
        return Task.CompletedTask;
    }

    public void AppendAllLines(string filePath, string lines)
    {
        if (_writer != null)
        {
            _writer.AppendLines(filePath, Utf8WithoutBom.GetBytes(lines));
            return;
        }
        long? end = null;
        _files.AppendLines(filePath, Utf8WithoutBom.GetBytes(lines), ref end);
    }

    public Task WhenWrittenAsync() => _writer?.WhenWrittenAsync() ?? Task.CompletedTask;

    public long GetFileLength(string filePath) =>
        TryGetPending(filePath, out var pending)
            ? pending?.Length ?? throw new FileNotFoundException("The file \"" + filePath + "\" is being deleted.", filePath)
            : new FileInfo(filePath).Length;

    public void CopyFile(string sourcePath, string destinationPath)
    {
        _writer?.Flush();
        _files.WriteAllBytes(destinationPath, File.ReadAllBytes(sourcePath), SafeFileWriter.IsOwnerOnly(sourcePath));
    }

    public string? KeepAside(string filePath)
    {
        // A write still on its way would land after the move and stand in for the file kept aside.
        _writer?.Flush();
        return SafeFileWriter.KeepAside(filePath);
    }

    public IReadOnlyList<string> GetFiles(string directory)
    {
        _writer?.Flush();
        return Directory.GetFiles(directory);
    }

    public void MoveDirectory(string source, string destination)
    {
        _writer?.Flush();
        _log.Info(source);
        _log.Info(destination);
        Directory.Move(source, destination);
    }

    public void DeleteDirectory(string directory)
    {
        _writer?.Flush();
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, true);
        }
    }

    public void CopyDirectoryRecursive(string source, string destination)
    {
        _writer?.Flush();
        if (!Directory.Exists(source))
        {
            _log.Warning("Source dir does not exist: " + source);
            return;
        }
        Directory.CreateDirectory(destination);
        foreach (var file in Directory.GetFiles(source))
        {
            File.Copy(file, Path.Combine(destination, Path.GetFileName(file)), true);
        }
        foreach (var directory in Directory.GetDirectories(source))
        {
            CopyDirectoryRecursive(directory, Path.Combine(destination, Path.GetFileName(directory)));
        }
    }

    // A change still on its way to the disk is what the file holds for the game; a pending removal reads as missing.
    private bool TryReadPending(string filePath, out string text)
    {
        if (TryGetPending(filePath, out var pending))
        {
            text = pending != null ? Utf8WithoutBom.GetString(pending)
                : throw new FileNotFoundException("The file \"" + filePath + "\" is being deleted.", filePath);
            return true;
        }
        text = string.Empty;
        return false;
    }

    // Lines still to be added to a file on the disk are not known whole here: the file is read once they are there.
    private bool TryGetPending(string filePath, out byte[]? pending)
    {
        if (_writer == null)
        {
            pending = null;
            return false;
        }
        if (_writer.TryGetPending(filePath, out pending))
        {
            return true;
        }
        if (_writer.IsPending(filePath))
        {
            _writer.Flush();
            return _writer.TryGetPending(filePath, out pending);
        }
        return false;
    }
}
