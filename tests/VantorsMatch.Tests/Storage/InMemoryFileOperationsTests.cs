/*
 * Checks the in-memory file operations on their own and beneath a storage service: a file needs
 * its directory, a move needs a free target, and saved records can be loaded back. The store is a
 * field of the instance, and xUnit makes one instance per test, so nothing carries over between
 * tests.
 */
using VantorsMatch.Storage;

namespace VantorsMatch.Tests.Storage;

public sealed class InMemoryFileOperationsTests
{
    private static readonly char SEPARATOR = Path.DirectorySeparatorChar;
    private readonly InMemoryFileOperations files = new();

    [Fact]
    public void ADirectoryMustExistBeforeItsFilesAreWritten()
    {
        var path = "a" + SEPARATOR + "save.json";

        var error = Assert.Throws<DirectoryNotFoundException>(() => files.WriteAllText(path, "{}"));
        Assert.Equal("Directory: a does not exist", error.Message);

        // The separator at the end must not matter, as the files are listed under plain "a"
        // afterwards.
        files.CreateDirectory("a" + SEPARATOR);
        files.WriteAllText(path, "{}");
        // Writing to a path that exists overwrites it: one path is listed, with the newer text.
        files.WriteAllText(path, "{\"x\":1}");

        Assert.Equal(new[] { path }, files.GetFiles("a"));
        Assert.Equal("{\"x\":1}", files.ReadAllText(path));
        Assert.True(files.FileExists(path));
        files.DeleteFile(path);
        Assert.False(files.FileExists(path));
        Assert.Throws<FileNotFoundException>(() => files.ReadAllText(path));
    }

    [Fact]
    public void MovingOntoAnExistingDirectoryFailsAndChangesNothing()
    {
        files.CreateDirectory("a");
        files.CreateDirectory("b");
        files.WriteAllText("a" + SEPARATOR + "one.json", "1");

        Assert.ThrowsAny<ArgumentException>(() => files.MoveDirectory("a", "b"));
        files.CopyDirectoryRecursive("a", "c");

        // The refused move must not have taken the file out of its source directory.
        Assert.True(files.FileExists("a" + SEPARATOR + "one.json"));
        Assert.Empty(files.GetFiles("b"));
        Assert.False(files.DirectoryExists("c"));

        files.MoveDirectory("a", "d");
        Assert.False(files.DirectoryExists("a"));
        Assert.Equal("1", files.ReadAllText("d" + SEPARATOR + "one.json"));
    }

    [Fact]
    public void AStorageOverMemoryKeepsItsRecordsWhileItLives()
    {
        var storage = FileStorageService.StorageServiceForTesting("data");
        storage.Save("Lives", 3);

        Assert.Equal(3, storage.Load<int>("Lives"));
        // Looks for the path on the real disk, where a storage over memory must leave nothing.
        Assert.False(File.Exists(storage.GetFilePath("Lives")));
    }
}
