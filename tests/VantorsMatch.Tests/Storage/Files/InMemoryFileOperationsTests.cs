/*
 * Exercises file operations held in memory, addressed by path strings as a disk would be, and a
 * storage service built over memory. xUnit constructs the class anew for each test, so every test
 * starts with an empty store, and the steps inside one build on each other in order.
 */
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Tests.Storage.Files;

public sealed class InMemoryFileOperationsTests
{
    private static readonly char SEPARATOR = Path.DirectorySeparatorChar;
    private readonly InMemoryFileOperations _files = new();

    [Fact]
    public void ADirectoryMustExistBeforeItsFilesAreWritten()
    {
        var path = "a" + SEPARATOR + "save.json";

        var error = Assert.Throws<DirectoryNotFoundException>(() => _files.WriteAllText(path, "{}"));
        Assert.Equal("Directory: a does not exist", error.Message);

        // Created with a trailing separator and listed below without one: both spellings must name
        // the same directory.
        _files.CreateDirectory("a" + SEPARATOR);
        _files.WriteAllText(path, "{}");
        // A second write replaces the text and adds no second entry, so GetFiles still lists one
        // path.
        _files.WriteAllText(path, "{\"x\":1}");

        Assert.Equal(new[] { path }, _files.GetFiles("a"));
        Assert.Equal("{\"x\":1}", _files.ReadAllText(path));
        Assert.True(_files.FileExists(path));
        _files.DeleteFile(path);
        Assert.False(_files.FileExists(path));
        Assert.Throws<FileNotFoundException>(() => _files.ReadAllText(path));
    }

    [Fact]
    public void MovingOntoAnExistingDirectoryFailsAndChangesNothing()
    {
        _files.CreateDirectory("a");
        _files.CreateDirectory("b");
        _files.WriteAllText("a" + SEPARATOR + "one.json", "1");

        Assert.ThrowsAny<ArgumentException>(() => _files.MoveDirectory("a", "b"));
        _files.CopyDirectoryRecursive("a", "c");

        Assert.True(_files.FileExists("a" + SEPARATOR + "one.json"));
        Assert.Empty(_files.GetFiles("b"));
        Assert.False(_files.DirectoryExists("c"));

        // The name "d" is free, so this move succeeds and the file follows its directory: a's
        // one.json now reads from d.
        _files.MoveDirectory("a", "d");
        Assert.False(_files.DirectoryExists("a"));
        Assert.Equal("1", _files.ReadAllText("d" + SEPARATOR + "one.json"));
    }

    [Fact]
    public void AStorageOverMemoryKeepsItsRecordsWhileItLives()
    {
        var storage = FileStorageService.StorageServiceForTesting("data");
        storage.Save("Lives", 3);

        Assert.Equal(3, storage.Load<int>("Lives"));
        // File.Exists asks the real disk, which shows that the record never reached it.
        Assert.False(File.Exists(storage.GetFilePath("Lives")));
    }
}
