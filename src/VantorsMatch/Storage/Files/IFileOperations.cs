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

    /// <summary>The paths of the files directly in the directory.</summary>
    IReadOnlyList<string> GetFiles(string directory);

    void MoveDirectory(string source, string destination);

    /// <summary>Deletes the directory with everything in it; a missing directory is no error.</summary>
    void DeleteDirectory(string directory);

    void CopyDirectoryRecursive(string source, string destination);
}
