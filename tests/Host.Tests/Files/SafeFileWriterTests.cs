using Host.Files;
using Host.Loop;
using Host.Settings;

namespace Host.Tests.Files;

public sealed class SafeFileWriterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "host-files-" + Guid.NewGuid().ToString("N"));

    public SafeFileWriterTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void AWriteKilledBetweenTheFlushAndTheRenameLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        var path = PathOf("save.json");
        new SafeFileWriter().WriteAllText(path, "{\"old\":true}");
        string? flushed = null;
        var crashing = new SafeFileWriter((temporary, _) =>
        {
            flushed = File.ReadAllText(temporary);
            throw new IOException("power lost");
        });

        Assert.Throws<IOException>(() => crashing.WriteAllText(path, "{\"new\":true}"));

        Assert.Equal("{\"new\":true}", flushed);
        Assert.Equal("{\"old\":true}", File.ReadAllText(path));
        Assert.Equal(["save.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AWriteMakesItsFolderAndReplacesTheFileWhole()
    {
        var path = Path.Combine(_folder, "deeper", "record.json");
        var writer = new SafeFileWriter();

        writer.WriteAllText(path, "a long first version");
        writer.WriteAllText(path, "short");

        Assert.Equal("short", File.ReadAllText(path));
    }

    [Fact]
    public void AnUnreadableFileIsKeptAsideOverAnOlderOne()
    {
        var path = PathOf("settings.json");
        File.WriteAllText(path + SafeFileWriter.CORRUPT_SUFFIX, "older damage");
        File.WriteAllText(path, "{broken");

        Assert.Equal(path + ".corrupt", SafeFileWriter.KeepAside(path));
        Assert.Equal("{broken", File.ReadAllText(path + ".corrupt"));
        Assert.False(File.Exists(path));
        Assert.Null(SafeFileWriter.KeepAside(PathOf("absent.json")));
    }

    [Fact]
    public void TheSettingsAreWrittenThroughTheSafeWrite()
    {
        var path = PathOf(StoredSettings.FILE_NAME);
        var log = new HostLog(null);
        var settings = new StoredSettings(path, log);
        settings.SetInt("Volume", 3);
        settings.Save();
        var crashing = new StoredSettings(path, log, new SafeFileWriter((_, _) => throw new IOException("power lost")));
        crashing.SetInt("Volume", 7);

        Assert.Throws<IOException>(crashing.Save);

        Assert.Equal(3, new StoredSettings(path, log).GetInt("Volume"));
    }
}
