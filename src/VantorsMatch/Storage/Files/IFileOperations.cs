namespace VantorsMatch.Storage.Files;

/// <summary>The file-system operations under the storage and the save migration.</summary>
public interface IFileOperations
{
    (string Directory, string FileName) GetDirectoryAndFilename(string filePath);

    bool FileExists(string filePath);

    void DeleteFile(string filePath);

    string ReadAllText(string filePath);

    Task<string> ReadAllTextAsync(string filePath);

    bool DirectoryExists(string directory);

    void CreateDirectory(string directory);

    /// <summary>Creates or replaces the file whole.</summary>
    void WriteAllText(string filePath, string data);

    Task WriteAllTextAsync(string filePath, string data);

    /// <summary>As <see cref="WriteAllTextAsync"/>, the file readable and writable by its owner alone.</summary>
    Task WriteOwnerOnlyTextAsync(string filePath, string data);

    /// <summary>
    /// Adds whole lines (the text ends with a line break) to the end of the file, created when missing: a log whose
    /// earlier lines no crash can touch.
    /// </summary>
    void AppendAllLines(string filePath, string lines);

    /// <summary>Ends once every write and removal asked for so far is on the disk, however long that takes.</summary>
    Task WhenWrittenAsync();

    /// <summary>The file's length in bytes (as UTF-8 text where the files are text).</summary>
    long GetFileLength(string filePath);

    /// <summary>Copies the file byte for byte, written whole; a file kept for its owner alone stays so.</summary>
    void CopyFile(string sourcePath, string destinationPath);

    /// <summary>
    /// Moves an unreadable file, or a directory standing where a file belongs, to the first free name of
    /// "&lt;path&gt;.corrupt", "&lt;path&gt;.1.corrupt"...: the new path, or null when there was nothing to move or it could not move.
    /// </summary>
    string? KeepAside(string filePath);

    /// <summary>The paths of the files directly in the directory.</summary>
    IReadOnlyList<string> GetFiles(string directory);

    void MoveDirectory(string source, string destination);

    /// <summary>Deletes the directory with everything in it; a missing directory is no error.</summary>
    void DeleteDirectory(string directory);

    void CopyDirectoryRecursive(string source, string destination);
}
