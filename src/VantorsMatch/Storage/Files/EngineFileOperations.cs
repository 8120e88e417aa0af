using System.Text;
using Host.Loop;

namespace VantorsMatch.Storage.Files;

/// <summary>
/// The device's file system. Every file is written whole to a temporary file beside it and then renamed over the old
/// one, so a crash while saving leaves the old file intact.
/// </summary>
public sealed class EngineFileOperations : IFileOperations
{
    public const string TEMPORARY_SUFFIX = ".tmp";

    private static readonly UTF8Encoding UTF8_WITHOUT_BOM = new(false);

    private readonly IHostLog _log;
    private readonly Action<string, string> _replaceFile;

    public EngineFileOperations(IHostLog log)
        : this(log, static (temporary, destination) => File.Move(temporary, destination, true))
    {
    }

    /// <summary>With the step that renames the finished temporary file over the destination given (tests break it).</summary>
    internal EngineFileOperations(IHostLog log, Action<string, string> replaceFile)
    {
        this._log = log;
        this._replaceFile = replaceFile;
    }

    public (string Directory, string FileName) GetDirectoryAndFilename(string filePath) =>
        (Path.GetDirectoryName(filePath) ?? string.Empty, Path.GetFileName(filePath));

    public bool FileExists(string filePath) => File.Exists(filePath);

    public void DeleteFile(string filePath) => File.Delete(filePath);

    public string ReadAllText(string filePath) => File.ReadAllText(filePath);

    public Task<string> ReadAllTextAsync(string filePath) => File.ReadAllTextAsync(filePath);

    public bool DirectoryExists(string directory) => Directory.Exists(directory);

    public void CreateDirectory(string directory) => Directory.CreateDirectory(directory);

    public void WriteAllText(string filePath, string data)
    {
        var temporary = TemporaryPathFor(filePath);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(UTF8_WITHOUT_BOM.GetBytes(data));
                stream.Flush(true);
            }
            _replaceFile(temporary, filePath);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public async Task WriteAllTextAsync(string filePath, string data)
    {
        var temporary = TemporaryPathFor(filePath);
        try
        {
            var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, useAsync: true);
            await using (stream.ConfigureAwait(false))
            {
                await stream.WriteAsync(UTF8_WITHOUT_BOM.GetBytes(data)).ConfigureAwait(false);
                stream.Flush(true);
            }
            _replaceFile(temporary, filePath);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public IReadOnlyList<string> GetFiles(string directory) => Directory.GetFiles(directory);

    public void MoveDirectory(string source, string destination)
    {
        _log.Info(source);
        _log.Info(destination);
        Directory.Move(source, destination);
    }

    public void DeleteDirectory(string directory)
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, true);
        }
    }

    public void CopyDirectoryRecursive(string source, string destination)
    {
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

    // One temporary file per write, so two saves of one file that overlap never write into the same temporary file.
    private static string TemporaryPathFor(string filePath) => filePath + "." + Guid.NewGuid().ToString("N") + TEMPORARY_SUFFIX;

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
