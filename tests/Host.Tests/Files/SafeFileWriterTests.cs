/*
 * Checks on real files that a write replaces a file whole or leaves the old one alone, that a file
 * moved aside gets a name of its own, that owner-only permissions last, and that a file above its
 * cap is refused. The test framework builds a new instance for each test, so the constructor makes
 * a randomly named folder and Dispose deletes it with whatever the test left inside. A crash is
 * simulated by handing SafeFileWriter a callback that throws once the temporary file is written.
 * The last test uses the same callback to show that StoredSettings saves through that writer.
 */
using Host.Files;
using Host.Loop;
using Host.Settings;
using TestSupport;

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
        // The callback gets the path of the temporary file. Reading it before throwing shows that
        // the new text was already complete there when the write was cut short.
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
        // The second text is shorter on purpose: written over the old bytes without cutting the
        // file, it would read back as "shortg first version".
        writer.WriteAllText(path, "short");

        Assert.Equal("short", File.ReadAllText(path));
    }

    [Fact]
    public void KeptAsideCopiesNeverOverwriteEachOther()
    {
        var path = PathOf("settings.json");
        var kept = new List<string?>();
        // KeepAside moves the file away, so each round has to put a new one at the same path. The
        // three texts differ, so a copy that overwrote another would show in the contents compared
        // below.
        foreach (var damage in new[] { "{broken", "[null]", "\0\0" })
        {
            File.WriteAllText(path, damage);
            kept.Add(SafeFileWriter.KeepAside(path));
        }
        // A directory where the file belongs goes the same way, under the next name.
        Directory.CreateDirectory(Path.Combine(path, "inner"));
        kept.Add(SafeFileWriter.KeepAside(path));

        // The first name has no number; later ones count up from 1, with the number before the
        // suffix.
        Assert.Equal([path + ".corrupt", path + ".1.corrupt", path + ".2.corrupt", path + ".3.corrupt"], kept);
        Assert.Equal(["{broken", "[null]", "\0\0"], kept.Take(3).Select(aside => File.ReadAllText(aside!)));
        Assert.True(Directory.Exists(Path.Combine(path + ".3.corrupt", "inner")));
        Assert.False(File.Exists(path) || Directory.Exists(path));
        // With nothing at the path there is nothing to move, and the result is null rather than an
        // exception.
        Assert.Null(SafeFileWriter.KeepAside(PathOf("absent.json")));
    }

    [Fact]
    public void AWriteWhereADirectoryStandsKeepsTheDirectoryAsideAndWritesTheFile()
    {
        var path = PathOf("WalletData.json");
        Directory.CreateDirectory(path);

        new SafeFileWriter().WriteAllText(path, "{\"Gold\":1}");

        Assert.Equal("{\"Gold\":1}", File.ReadAllText(path));
        Assert.True(Directory.Exists(path + SafeFileWriter.CORRUPT_SUFFIX));
    }

    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AnOwnerOnlyFileIsCreatedForItsOwnerAloneAndNeverWidened()
    {
        var path = PathOf("identity_refresh_token.json");
        File.WriteAllText(path, "\"old\"");
        // These bits are 0644: the owner reads and writes, everyone else reads. Starting this
        // wide, a replacement that took over the old file's mode would fail the check below.
        File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
        var writer = new SafeFileWriter();

        writer.WriteAllText(path, "\"new\"", ownerOnly: true);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // Through the background writer, a later write of the same file that forgets to ask keeps it so.
        using (var background = new BackgroundFileWriter(new HostLog(null)))
        {
            background.Write(path, "\"newer\""u8.ToArray(), ownerOnly: true);
            background.Write(path, "\"newest\""u8.ToArray());
        }
        // Leaving the using block disposes the background writer, and this read relies on its
        // queued writes being on disk by then.
        Assert.Equal("\"newest\"", File.ReadAllText(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // This comes last because KeepAside takes the file away from its path; the copy set aside
        // must be as private as the file was.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SafeFileWriter.KeepAside(path)!));
    }

    [Fact]
    public void AFileAboveItsCapIsRefusedBeforeItIsRead()
    {
        var path = PathOf("huge.json");
        using (var file = File.Create(path))
        {
            // Sets the length to 50 MiB without writing any content, far above the cap of 1024
            // bytes passed below.
            file.SetLength(50L * 1024 * 1024);
        }

        var error = Assert.Throws<InvalidDataException>(() => BoundedFileReader.ReadAllBytes(path, 1024));

        Assert.Contains("above the 1024 it may hold", error.Message);
        // The text is two bytes and so is the cap: a file exactly at its cap is still read.
        Assert.Equal("{}"u8.ToArray(), BoundedFileReader.ReadAllBytes(WithText(PathOf("small.json"), "{}"), 2));
    }

    private static string WithText(string path, string text)
    {
        File.WriteAllText(path, text);
        return path;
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

        // A new instance has to load from disk, so the 3 comes from the file and not from the 7
        // that the failed instance holds in memory.
        Assert.Equal(3, new StoredSettings(path, log).GetInt("Volume"));
    }
}
