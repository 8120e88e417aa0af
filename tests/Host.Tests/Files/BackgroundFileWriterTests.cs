/*
 * Checks that files written in the background reach the disk whole and in order, through failures,
 * idle spells and the host's quitting. Most tests queue work on a BackgroundFileWriter, then wait
 * with Flush, WhenWrittenAsync or the task of a single write before they read the disk. FaultyDisk
 * supplies a file writer whose fault can be switched on and off, and the retry delay is passed in,
 * so a test decides when a failed write is tried again. Each test works in a temporary folder of
 * its own, deleted afterwards.
 */
using System.Text;
using Host.Files;
using Host.Loop;
using TestSupport;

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
            // Guards the list against lines raised on more than one thread.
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
            // The writer runs alongside this loop, so the content may already have landed. Pending
            // is asked first: if nothing is pending, the write is over and the file must exist.
            Assert.True(writer.TryGetPending(path, out var pending) || File.Exists(path));
            if (pending != null)
            {
                // What the game reads back is never older than what it wrote last.
                Assert.Equal("{\"gold\":" + i + "}", Encoding.UTF8.GetString(pending));
            }
        }
        // Waiters whose content was overtaken by a newer one must be answered too; the time limit
        // turns a hang into a failure.
        await Task.WhenAll(waits).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("{\"gold\":499}", File.ReadAllText(path));
        Assert.False(writer.TryGetPending(path, out _));
        // No temporary file may be left beside the record.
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
        // A pending deletion is reported as true with null content, which tells it from a pending
        // write; if it has already been carried out, the file is gone.
        Assert.True(writer.TryGetPending(gone, out var removal) || !File.Exists(gone));
        Assert.Null(removal);
        writer.Flush();

        Assert.Equal("2", File.ReadAllText(kept));
        Assert.False(File.Exists(gone));
    }

    // Each fault a disk has: the write fails, the old file stays whole, the new content stays pending (the game reads
    // it) and is tried again after a delay that grows with each failure, and it lands once the fault clears.
    [Theory]
    [InlineData(DiskFault.Full)]
    [InlineData(DiskFault.ReadOnly)]
    [InlineData(DiskFault.Rename)]
    public async Task AFailedWriteStaysPendingIsTriedAgainWithAGrowingDelayAndLandsOnceTheFaultClears(DiskFault fault)
    {
        var path = PathOf("save.json");
        File.WriteAllText(path, "{\"old\":true}");
        var disk = new FaultyDisk(fault);
        var delays = new List<int>();
        // SetResult is called from within the writer's delay callback. Without this option the
        // rest of the test could run inline there and hold up the writer it is waiting for.
        var fourth = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var writer = new BackgroundFileWriter(_log, disk.Writer, failures =>
        {
            delays.Add(failures);
            // The count passes four only once, which matters because a second SetResult would
            // throw.
            if (failures == 4)
            {
                fourth.SetResult();
            }
            return TimeSpan.FromMilliseconds(failures == 4 ? 0 : 1);
        });

        var first = writer.WriteAsync(path, Bytes("{\"new\":true}"));
        // The waiter hears of the first failure at once, though the content stays queued; the
        // exception's type depends on the fault, so any is accepted.
        await Assert.ThrowsAnyAsync<Exception>(() => first.WaitAsync(TimeSpan.FromSeconds(30)));
        await fourth.Task.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(writer.TryGetPending(path, out var pending));
        Assert.Equal("{\"new\":true}", Encoding.UTF8.GetString(pending!));
        Assert.Equal("{\"old\":true}", File.ReadAllText(path));
        disk.Fault = DiskFault.None;
        await writer.WhenWrittenAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("{\"new\":true}", File.ReadAllText(path));
        // The callback is given the number of failures so far, so the delays read 1, 2, 3 and on
        // without a gap. More than four are possible, as the writer may try again before the fault
        // is cleared.
        Assert.Equal(Enumerable.Range(1, delays.Count), delays);
        Assert.True(delays.Count >= 4);
        Assert.False(writer.Health.IsFailing);
        Assert.False(writer.TryGetPending(path, out _));
        Assert.Equal(["save.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        // Four or more failures still make only three lines, so repeated tries do not flood the
        // log.
        Assert.Equal([HostLogLevel.Warning, HostLogLevel.Error, HostLogLevel.Info], _lines.Select(line => line.Level));
        Assert.Contains("the previous one is kept and it is tried again in", _lines[0].Line, StringComparison.Ordinal);
        Assert.Contains("is written after " + delays.Count + " failed tries", _lines[2].Line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The wait is half a second doubled for each failure after the first: the fourth gives 0.5 * 8
    /// = 4 seconds, and the fifth would give 8 but is held at 5. Forty failures show that the
    /// doubling does not overflow.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5)]
    [InlineData(2, 1.0)]
    [InlineData(3, 2.0)]
    [InlineData(4, 4.0)]
    [InlineData(5, 5.0)]
    [InlineData(40, 5.0)]
    public void TheWaitBeforeATryDoublesWithEachFailureUpToFiveSeconds(int failures, double seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), BackgroundFileWriter.RetryDelay(failures));

    [Fact]
    public async Task WhileAWriteFailsTheHealthNamesItAndANewerContentTakesItsPlace()
    {
        var disk = new FaultyDisk(DiskFault.Full);
        // With an hour between tries, only the flushes below cause another one, so the failure
        // counts are exact.
        using var writer = new BackgroundFileWriter(_log, disk.Writer, _ => TimeSpan.FromHours(1));
        var wallet = PathOf("wallet.json");
        var lives = PathOf("lives.json");

        await Assert.ThrowsAsync<IOException>(() => writer.WriteAsync(wallet, Bytes("1")).WaitAsync(TimeSpan.FromSeconds(30)));
        await Assert.ThrowsAsync<IOException>(() => writer.WriteAsync(lives, Bytes("5")).WaitAsync(TimeSpan.FromSeconds(30)));
        // The newer content replaces the failed one without an immediate try: the health below
        // still shows one failure for each of two files.
        writer.Write(wallet, Bytes("2"));

        var health = writer.Health;
        Assert.Equal((2, 1), (health.FailingFiles, health.MostFailures));
        Assert.Equal(FaultyDisk.NO_SPACE, Assert.IsType<IOException>(health.LastError).HResult);
        Assert.True(writer.TryGetPending(wallet, out var newest));
        Assert.Equal("2", Encoding.UTF8.GetString(newest!));
        // Taken while both files are failing, this task must stay open through the failed flush
        // and complete only after the one that succeeds.
        var written = writer.WhenWrittenAsync();
        Assert.False(written.IsCompleted);

        // A flush tries them at once, without waiting out their hour; still failing, it does not hang.
        Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));
        // The true returned above means that the tries were made, not that they succeeded: each
        // file has now failed twice.
        Assert.Equal(2, writer.Health.MostFailures);
        disk.Fault = DiskFault.None;
        Assert.True(writer.Flush(TimeSpan.FromSeconds(30)));
        await written.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(("2", "5"), (File.ReadAllText(wallet), File.ReadAllText(lives)));
        Assert.False(writer.Health.IsFailing);
    }

    // A log's lines: each append adds whole lines, and what a failed append left half-written is cut before it is
    // tried again, so every line is on the disk once and whole.
    [Fact]
    public async Task LinesAddedByAFailedTryAreCutBeforeTheNextSoEachLineIsWholeOnce()
    {
        var path = PathOf("replay.txt");
        var disk = new FaultyDisk();
        using var writer = new BackgroundFileWriter(_log, disk.Writer, _ => TimeSpan.FromHours(1));
        writer.Write(path, Bytes(""));
        writer.AppendLines(path, Bytes("HEADER\n"));
        writer.Flush();
        // Six bytes fit before the disk is full, which is just "SWAP,1" of the first new line.
        disk.Room = 6;
        disk.Fault = DiskFault.Full;

        writer.AppendLines(path, Bytes("SWAP,1,1,1,2,1\nSWAP,2,0,0,0,1\n"));
        writer.Flush();
        Assert.Equal("HEADER\nSWAP,1", File.ReadAllText(path));
        // This append joins the lines that failed and must land after them, so the order of the
        // log is kept.
        writer.AppendLines(path, Bytes("CLICK,3,1,1,False,None\n"));
        disk.Fault = DiskFault.None;
        writer.Flush();
        await writer.WhenWrittenAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("HEADER\nSWAP,1,1,1,2,1\nSWAP,2,0,0,0,1\nCLICK,3,1,1,False,None\n", File.ReadAllText(path));
    }

    [Fact]
    public void AnAppendAfterACrashCutsTheUnfinishedLineItLeft()
    {
        var path = PathOf("replay.txt");
        File.WriteAllText(path, "HEADER\nSWAP,1,1,1,2,1\nSWAP,2,0");
        // Null says that the end of the last whole line is not known, so it has to be found in the
        // file: the cut falls after the last line break and "SWAP,2,0" goes.
        long? end = null;

        new SafeFileWriter().AppendLines(path, Bytes("CLICK,3,1,1,False,None\n"), ref end);

        Assert.Equal("HEADER\nSWAP,1,1,1,2,1\nCLICK,3,1,1,False,None\n", File.ReadAllText(path));
    }

    // Every host has a writer and a dropped host never disposes it: its thread must not outlive the writing.
    [Fact]
    public async Task AnIdleWriterLetsItsThreadGoAndTheNextWriteStartsOneAgain()
    {
        using var writer = new BackgroundFileWriter(_log, new SafeFileWriter(), TimeSpan.FromMilliseconds(50));
        // The thread starts with the first write, not with the writer.
        Assert.False(writer.HasThread);
        writer.Write(PathOf("first.json"), Bytes("1"));
        writer.Flush();

        // The thread ends in its own time after 50 idle milliseconds, so this polls instead of
        // sleeping for a fixed time.
        Assert.True(SpinWait.SpinUntil(() => !writer.HasThread, TimeSpan.FromSeconds(10)), "The idle writer kept its thread.");
        await writer.WriteAsync(PathOf("second.json"), Bytes("2")).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("1", File.ReadAllText(PathOf("first.json")));
        Assert.Equal("2", File.ReadAllText(PathOf("second.json")));
    }

    // A save that failed waits an hour for its next try: quitting tries it at once, and one that still fails is
    // reported as lost rather than dropped in silence.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task QuittingTheHostTriesAFailedWriteAtOnce(bool faultCleared)
    {
        var disk = new FaultyDisk(DiskFault.Full);
        var host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = _folder, Files = disk.Writer, FileRetryDelay = _ => TimeSpan.FromHours(1) });
        var path = PathOf("wallet.json");
        // Waiting for the failure first ensures that the write is already in its hour's delay when
        // the host quits.
        await Assert.ThrowsAsync<IOException>(() => host.Loop.Files.WriteAsync(path, Bytes("{\"gold\":5}")).WaitAsync(TimeSpan.FromSeconds(30)));
        disk.Fault = faultCleared ? DiskFault.None : DiskFault.Full;

        host.Quit();

        Assert.Equal(faultCleared, File.Exists(path));
        // The error must appear exactly when the file is missing, so a save that succeeds on
        // quitting is not reported as lost.
        Assert.Equal(!faultCleared, host.LogLines.Any(line => line.Level == HostLogLevel.Error
            && line.Line.Contains("1 file(s) could not be written before the game quit and are lost", StringComparison.Ordinal)));
        host.Dispose();
    }

    [Fact]
    public void QuittingTheHostWritesWhatIsStillPending()
    {
        var host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = _folder });
        var paths = Enumerable.Range(0, 50).Select(i => PathOf("record-" + i + ".json")).ToList();
        // Nothing waits for these writes, so whatever the writer has not reached by then is left
        // for Quit to finish.
        foreach (var path in paths)
        {
            host.Loop.Files.Write(path, Bytes(Path.GetFileName(path)));
        }

        host.Quit();

        // Read before Dispose, so it is Quit that must have written the files.
        Assert.All(paths, path => Assert.Equal(Path.GetFileName(path), File.ReadAllText(path)));
        host.Dispose();
    }
}
