using System.Text;
using Host.Files;
using Host.Loop;

namespace Host.Tests.Files;

public sealed class BackgroundFileWriterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "host-writer-" + Guid.NewGuid().ToString("N"));
    private readonly List<(HostLogLevel Level, string Line)> _lines = new();
    private readonly HostLog _log;

    public BackgroundFileWriterTests()
    {
        Directory.CreateDirectory(_folder);
        _log = new HostLog(null);
        _log.LineWritten += (level, line) =>
        {
            lock (_lines)
            {
                _lines.Add((level, line));
            }
        };
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public async Task ManyWritesOfOneRecordEndWithTheLastOnTheDiskAndEveryWaiterAnswered()
    {
        using var writer = new BackgroundFileWriter(_log);
        var path = PathOf("wallet.json");
        var waits = new List<Task>();

        for (var i = 0; i < 500; i++)
        {
            waits.Add(writer.WriteAsync(path, Bytes("{\"gold\":" + i + "}")));
            Assert.True(writer.TryGetPending(path, out var pending) || File.Exists(path));
            if (pending != null)
            {
                // What the game reads back is never older than what it wrote last.
                Assert.Equal("{\"gold\":" + i + "}", Encoding.UTF8.GetString(pending));
            }
        }
        await Task.WhenAll(waits).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("{\"gold\":499}", File.ReadAllText(path));
        Assert.False(writer.TryGetPending(path, out _));
        Assert.Equal(["wallet.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AWriteADeletionAndAWriteOfOneFileKeepTheirOrder()
    {
        using var writer = new BackgroundFileWriter(_log);
        var kept = PathOf("kept.json");
        var gone = PathOf("gone.json");

        writer.Write(kept, Bytes("1"));
        writer.Write(gone, Bytes("x"));
        writer.Delete(kept);
        writer.Write(kept, Bytes("2"));
        writer.Delete(gone);
        Assert.True(writer.TryGetPending(gone, out var removal) || !File.Exists(gone));
        Assert.Null(removal);
        writer.Flush();

        Assert.Equal("2", File.ReadAllText(kept));
        Assert.False(File.Exists(gone));
    }

    [Fact]
    public async Task AFailedWriteIsLoggedAndThePreviousFileStaysWhole()
    {
        var path = PathOf("save.json");
        File.WriteAllText(path, "{\"old\":true}");
        using var writer = new BackgroundFileWriter(_log, new SafeFileWriter((_, _) => throw new IOException("disk full")));

        await Assert.ThrowsAsync<IOException>(() => writer.WriteAsync(path, Bytes("{\"new\":true}")).WaitAsync(TimeSpan.FromSeconds(30)));

        Assert.Equal("{\"old\":true}", File.ReadAllText(path));
        var line = Assert.Single(_lines, line => line.Level == HostLogLevel.Error);
        Assert.Contains("could not be written (disk full); the previous one is kept", line.Line, StringComparison.Ordinal);
        writer.Write(PathOf("next.json"), Bytes("{}"));
        writer.Flush();
        Assert.False(writer.TryGetPending(PathOf("next.json"), out _));
    }

    // Every host has a writer and a dropped host never disposes it: its thread must not outlive the writing.
    [Fact]
    public async Task AnIdleWriterLetsItsThreadGoAndTheNextWriteStartsOneAgain()
    {
        using var writer = new BackgroundFileWriter(_log, new SafeFileWriter(), TimeSpan.FromMilliseconds(50));
        Assert.False(writer.HasThread);
        writer.Write(PathOf("first.json"), Bytes("1"));
        writer.Flush();

        Assert.True(SpinWait.SpinUntil(() => !writer.HasThread, TimeSpan.FromSeconds(10)), "The idle writer kept its thread.");
        await writer.WriteAsync(PathOf("second.json"), Bytes("2")).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("1", File.ReadAllText(PathOf("first.json")));
        Assert.Equal("2", File.ReadAllText(PathOf("second.json")));
    }

    [Fact]
    public void QuittingTheHostWritesWhatIsStillPending()
    {
        var host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = _folder });
        var paths = Enumerable.Range(0, 50).Select(i => PathOf("record-" + i + ".json")).ToList();
        foreach (var path in paths)
        {
            host.Loop.Files.Write(path, Bytes(Path.GetFileName(path)));
        }

        host.Quit();

        Assert.All(paths, path => Assert.Equal(Path.GetFileName(path), File.ReadAllText(path)));
        host.Dispose();
    }
}
