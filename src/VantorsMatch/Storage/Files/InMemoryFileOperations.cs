/*
 * Keeps files as text in a dictionary that maps each directory path to its list of files. A path
 * is split into directory and name, the directory's separators are made uniform, and the pair is
 * then looked up. Directories are flat keys without parent links, so work on a subtree compares
 * key prefixes. Reading, writing and listing need the directory to be there already, whereas
 * existence checks and deletions accept a missing one. The asynchronous methods do their work
 * before they return and hand back completed tasks.
 */
using Host.Files;

namespace VantorsMatch.Storage.Files;

/// <summary>A file system kept in memory: a storage over it keeps its records only as long as its owner lives.</summary>
public sealed class InMemoryFileOperations : IFileOperations
{
    private static readonly char SEPARATOR = Path.DirectorySeparatorChar;
    private static readonly char OTHER_SEPARATOR = SEPARATOR == '/' ? '\\' : '/';

    /// <summary>
    /// Starts with the empty key, the directory of a bare file name, so "a.json" can be written
    /// before any directory is created.
    /// </summary>
    private readonly Dictionary<string, List<File>> _directories = new(StringComparer.Ordinal) { [string.Empty] = new List<File>() };

    /// <summary>
    /// "saves/a.json" gives "saves" and "a.json"; "a.json" gives an empty directory and "a.json".
    /// </summary>
    public (string Directory, string FileName) GetDirectoryAndFilename(string filePath) =>
        (Normalize(Path.GetDirectoryName(filePath) ?? string.Empty), Path.GetFileName(filePath));

    public bool FileExists(string filePath)
    {
        var (directory, name) = GetDirectoryAndFilename(filePath);
        return _directories.TryGetValue(directory, out var files) && files.Exists(file => file.Name == name);
    }

    public void DeleteFile(string filePath)
    {
        var (directory, name) = GetDirectoryAndFilename(filePath);
        if (_directories.TryGetValue(directory, out var files))
        {
            var index = files.FindIndex(file => file.Name == name);
            if (index >= 0)
            {
                files.RemoveAt(index);
            }
        }
    }

    public string ReadAllText(string filePath)
    {
        var (directory, name) = GetDirectoryAndFilename(filePath);
        // A missing directory has already thrown DirectoryNotFoundException in FilesOf; this
        // exception means the directory exists without the file.
        var file = FilesOf(directory).Find(f => f.Name == name) ?? throw new FileNotFoundException(filePath + " does not exist", filePath);
        return file.Content;
    }

    public Task<string> ReadAllTextAsync(string filePath) => Task.FromResult(ReadAllText(filePath));

    public bool DirectoryExists(string directory) => _directories.ContainsKey(Normalize(directory));

    /// <summary>Adds the one directory; its parents are not created.</summary>
    public void CreateDirectory(string directory) => _directories.TryAdd(TrimEnd(Normalize(directory)), new List<File>());

    public void WriteAllText(string filePath, string data)
    {
        var (directory, name) = GetDirectoryAndFilename(filePath);
        var files = FilesOf(directory);
        var index = files.FindIndex(file => file.Name == name);
        if (index >= 0)
        {
            // Records are immutable, so the entry is replaced at its index, which also keeps the
            // file's place in the GetFiles order.
            files[index] = files[index] with { Content = data };
        }
        else
        {
            files.Add(new File(name, data));
        }
    }

    public Task WriteAllTextAsync(string filePath, string data)
    {
        WriteAllText(filePath, data);
        return Task.CompletedTask;
    }

    public Task WriteOwnerOnlyTextAsync(string filePath, string data) => WriteAllTextAsync(filePath, data);

    /// <summary>
    /// The existence check comes first because ReadAllText throws for a missing file; a missing
    /// directory still throws, from WriteAllText.
    /// </summary>
    public void AppendAllLines(string filePath, string lines) =>
        WriteAllText(filePath, (FileExists(filePath) ? ReadAllText(filePath) : string.Empty) + lines);

    public Task WhenWrittenAsync() => Task.CompletedTask;

    /// <summary>
    /// Counts bytes, not characters: "é" is one character but two bytes.
    /// </summary>
    public long GetFileLength(string filePath) => System.Text.Encoding.UTF8.GetByteCount(ReadAllText(filePath));

    public void CopyFile(string sourcePath, string destinationPath) => WriteAllText(destinationPath, ReadAllText(sourcePath));

    /// <summary>Files only: a directory here is a key of its own, never a file's name.</summary>
    public string? KeepAside(string filePath)
    {
        if (!FileExists(filePath))
        {
            return null;
        }
        // FileExists is passed in so that names already taken in this memory, not on the disk, are
        // passed over.
        var aside = SafeFileWriter.AsideName(filePath, FileExists);
        WriteAllText(aside, ReadAllText(filePath));
        DeleteFile(filePath);
        return aside;
    }

    public IReadOnlyList<string> GetFiles(string directory)
    {
        var normalized = Normalize(directory);
        var paths = new List<string>();
        foreach (var file in FilesOf(normalized))
        {
            paths.Add(normalized + SEPARATOR + file.Name);
        }
        return paths;
    }

    /// <summary>Moves the one directory's files; entries of its sub-directories stay where they are.</summary>
    public void MoveDirectory(string source, string destination)
    {
        var from = TrimEnd(Normalize(source));
        var to = TrimEnd(Normalize(destination));
        var files = FilesOf(from);
        // The list itself is hung under the new key, so no file is copied. Add throws when the
        // destination exists, and as it runs before Remove, the source then stays in place.
        _directories.Add(to, files);
        _directories.Remove(from);
    }

    /// <summary>Removes the directory and every directory below it.</summary>
    public void DeleteDirectory(string directory)
    {
        var root = TrimEnd(Normalize(directory));
        // The trailing separator limits the prefix match to real descendants: deleting "saves"
        // takes "saves/old" but leaves "saves2".
        var below = root + SEPARATOR;
        // ToList takes the matching keys first, so the loop does not walk the dictionary it
        // removes from.
        foreach (var key in _directories.Keys.Where(key => key == root || key.StartsWith(below, StringComparison.Ordinal)).ToList())
        {
            _directories.Remove(key);
        }
    }

    public void CopyDirectoryRecursive(string source, string destination)
    {
    }

    private List<File> FilesOf(string directory) =>
        _directories.TryGetValue(directory, out var files) ? files : throw new DirectoryNotFoundException("Directory: " + directory + " does not exist");

    private static string Normalize(string directory) => directory.Replace(OTHER_SEPARATOR, SEPARATOR);

    private static string TrimEnd(string directory) => directory.TrimEnd(SEPARATOR);

    private sealed record File(string Name, string Content);
}
