/*
 * Passes calls on to the inner file operations, but text writes, file copies, file deletion and
 * directory moves first go through Check, which asks the predicate with an operation name and a
 * path. A picked call throws before the inner operations are touched, so the files stay as the
 * earlier calls left them. Reads, lookups and the remaining directory calls skip the predicate.
 */
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// File operations that stop, as a crash would, at the first call the predicate picks; with <paramref name="written"/>
/// their writes count as on the disk only once that task ends, as a slow or failing disk's would.
/// </summary>
internal sealed class FailingFileOperations(IFileOperations inner, Func<string, string, bool> failOn, Task? written = null) : IFileOperations
{
    private void Check(string operation, string path)
    {
        // No failure is remembered: a predicate that stays true fails each later checked call too,
        // and one that turns false lets them through.
        if (failOn(operation, path))
        {
            throw new IOException("Simulated failure in " + operation + " of " + path);
        }
    }

    public (string Directory, string FileName) GetDirectoryAndFilename(string filePath) => inner.GetDirectoryAndFilename(filePath);

    public bool FileExists(string filePath) => inner.FileExists(filePath);

    public void DeleteFile(string filePath)
    {
        Check(nameof(DeleteFile), filePath);
        inner.DeleteFile(filePath);
    }

    public string ReadAllText(string filePath) => inner.ReadAllText(filePath);

    public Task<string> ReadAllTextAsync(string filePath) => inner.ReadAllTextAsync(filePath);

    public bool DirectoryExists(string directory) => inner.DirectoryExists(directory);

    public void CreateDirectory(string directory) => inner.CreateDirectory(directory);

    public void WriteAllText(string filePath, string data)
    {
        Check(nameof(WriteAllText), filePath);
        inner.WriteAllText(filePath, data);
    }

    public Task WriteAllTextAsync(string filePath, string data)
    {
        // All text writes report the name WriteAllText, so one predicate covers them. The method
        // is not async, so the exception leaves the call itself, not the returned task.
        Check(nameof(WriteAllText), filePath);
        return inner.WriteAllTextAsync(filePath, data);
    }

    public Task WriteOwnerOnlyTextAsync(string filePath, string data)
    {
        Check(nameof(WriteAllText), filePath);
        return inner.WriteOwnerOnlyTextAsync(filePath, data);
    }

    public void AppendAllLines(string filePath, string lines)
    {
        Check(nameof(WriteAllText), filePath);
        inner.AppendAllLines(filePath, lines);
    }

    /// <summary>
    /// Only the wait is replaced: writes still reach the inner operations at once, and a faulted
    /// task makes the wait fail.
    /// </summary>
    public Task WhenWrittenAsync() => written ?? inner.WhenWrittenAsync();

    public long GetFileLength(string filePath) => inner.GetFileLength(filePath);

    // A copy writes its destination as any other write does.
    public void CopyFile(string sourcePath, string destinationPath)
    {
        Check(nameof(WriteAllText), destinationPath);
        inner.CopyFile(sourcePath, destinationPath);
    }

    public string? KeepAside(string filePath) => inner.KeepAside(filePath);

    public IReadOnlyList<string> GetFiles(string directory) => inner.GetFiles(directory);

    public void MoveDirectory(string source, string destination)
    {
        // The predicate gets both directories in one string, such as "/a -> /b", so comparing for
        // equality with either one does not match.
        Check(nameof(MoveDirectory), source + " -> " + destination);
        inner.MoveDirectory(source, destination);
    }

    public void DeleteDirectory(string directory) => inner.DeleteDirectory(directory);

    public void CopyDirectoryRecursive(string source, string destination) => inner.CopyDirectoryRecursive(source, destination);
}
