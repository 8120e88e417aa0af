/*
 * Exercises FileSystemDataStore, which keeps events on disk under TLF/version/session/batch and
 * the current session's identity in files directly under TLF. Adding an event writes a new version
 * of the batch's last segment file, and reading a batch joins its segments in order. The store
 * keeps a running byte total, checks it against a cap before it writes, and evicts whole batches
 * when space runs out. Many tests compare that total with the real file sizes, and reopen the
 * folder with a second store to show that state is rebuilt from disk.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Analytics.Tracker.TLFDataStores;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker.TLFDataStores;

public sealed class FileSystemDataStoreTests : IDisposable
{
    private static readonly DateTimeOffset At = DateTimeOffset.FromUnixTimeMilliseconds(1700000000000);

    private readonly TemporaryFolder _folder = new();
    private readonly RecordingHostLog _output = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ANewStoreMakesItsFolderAndCountsTheFilesAlreadyThere()
    {
        var store = NewStore();
        Assert.True(Directory.Exists(Path.Combine(_folder.Path, "TLF")));
        Assert.Equal(0, store.TotalDataStoreSize);

        store.AddEvent(Event("a"), Batch(1, 1));
        // The session files count toward the total just as the event files do.
        store.SetSessionIdentifier(77);

        // The second store has only the files to go by, so equal totals show that the running
        // count and the count at opening agree.
        Assert.Equal(store.TotalDataStoreSize, NewStore().TotalDataStoreSize);
        Assert.Equal(FilesSize(), store.TotalDataStoreSize);
    }

    [Fact]
    public void EventsOfABatchGoIntoSegmentFilesThatReadInOrderAsTheBatch()
    {
        var store = NewStore();
        var batch = Batch(5, 2);
        var batchFolder = Path.Combine(_folder.Path, "TLF", "1.0", "5", "2");
        foreach (var name in new[] { "a", "b", "c" })
        {
            store.AddEvent(Event(name), batch);
        }

        // A file is named by its segment and version: segment 0, rewritten for the third time
        // after three events. The replaced versions 0.1 and 0.2 are gone.
        Assert.Equal(["0.3"], Files(batchFolder));
        Assert.Equal(Stored("a") + ", " + Stored("b") + ", " + Stored("c"), store.GetBatchContent(batch));

        // Past the segment's size the next file begins; no segment grows beyond it.
        var names = Enumerable.Range(0, FileSystemDataStore.SEGMENT_BYTES / Stored("a").Length + 5).Select(i => "e" + i).ToList();
        // The count is worked out from the shortest event, and these names are longer, so together
        // the events overflow segment 0 and continue in segment 1.
        names.ForEach(name => store.AddEvent(Event(name), batch));

        var segments = Files(batchFolder);
        Assert.Equal(["0", "1"], segments.Select(f => f.Split('.')[0]));
        Assert.All(Files(batchFolder), f => Assert.True(new FileInfo(Path.Combine(batchFolder, f)).Length <= FileSystemDataStore.SEGMENT_BYTES));
        // The boundary between two segments must read as the same ", " that separates events
        // within one, because the caller puts the text into an array.
        Assert.Equal(string.Join(", ", new[] { "a", "b", "c" }.Concat(names).Select(Stored)), store.GetBatchContent(batch));
        // Reading must not rewrite or remove any segment.
        Assert.Equal(segments, Files(batchFolder));
        Assert.Equal(FilesSize(), store.TotalDataStoreSize);
        Assert.Equal(FilesSize(), NewStore().TotalDataStoreSize);
    }

    /// <summary>
    /// The older layout has one file per event, named by a bare number. Twelve files are needed to
    /// show numeric order: sorted as text, 10 and 11 would come before 2.
    /// </summary>
    [Fact]
    public void ABatchOfAnOlderVersionWithAFilePerEventReadsInOrderAndTakesTheNextEvents()
    {
        var batchFolder = Path.Combine(_folder.Path, "TLF", "1.0", "3", "1");
        Directory.CreateDirectory(batchFolder);
        var names = Enumerable.Range(0, 12).Select(i => "old" + i).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            File.WriteAllText(Path.Combine(batchFolder, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), Stored(names[i]), System.Text.Encoding.ASCII);
        }

        var store = NewStore();
        store.AddEvent(Event("new"), Batch(3, 1));

        Assert.Equal(string.Join(", ", names.Append("new").Select(Stored)), store.GetBatchContent(Batch(3, 1)));
        Assert.Equal(FilesSize(), store.TotalDataStoreSize);
    }

    [Fact]
    public void AStopBetweenASegmentsNewVersionAndTheDeletionOfItsOldOneReadsTheNewOnly()
    {
        var batchFolder = Path.Combine(_folder.Path, "TLF", "1.0", "3", "1");
        Directory.CreateDirectory(batchFolder);
        // Version 2 already contains the event of version 1, so reading both would send "a" twice.
        // The .tmp file is a write that never finished, cut off in the middle of an event, and
        // must not be read.
        File.WriteAllText(Path.Combine(batchFolder, "0.1"), Stored("a"));
        File.WriteAllText(Path.Combine(batchFolder, "0.2"), Stored("a") + ", " + Stored("b"));
        File.WriteAllText(Path.Combine(batchFolder, "0.3.tmp"), Stored("a") + ", " + Stored("b") + ", {\"na");

        var store = NewStore();
        Assert.Equal(Stored("a") + ", " + Stored("b"), store.GetBatchContent(Batch(3, 1)));

        // The next event is added to version 2, and the leftover files must not disturb that write
        // either.
        store.AddEvent(Event("c"), Batch(3, 1));
        Assert.Equal(Stored("a") + ", " + Stored("b") + ", " + Stored("c"), store.GetBatchContent(Batch(3, 1)));
    }

    [Fact]
    public void ABatchClearedWhileItFillsBeginsAgainWithoutTheEventsThatLeft()
    {
        var store = NewStore();
        var batch = Batch(5, 2);
        store.AddEvent(Event("a"), batch);
        store.AddEvent(Event("b"), batch);

        store.ClearBatchContent(batch);
        // The store must not reuse what it remembers of the open segment after a clear, or "a" and
        // "b" would come back and be sent again.
        store.AddEvent(Event("c"), batch);
        Assert.Equal(Stored("c"), store.GetBatchContent(batch));

        // Evicted by a smaller cap that a new runtime configuration brought, then made again by the next event.
        store.SetDataStoreSize(1);
        // A cap of 1 byte evicts the batch; the default is restored because an event larger than
        // the cap would be refused.
        store.SetDataStoreSize(FileSystemDataStore.DefaultMaxDataStoreSize);
        store.AddEvent(Event("d"), batch);
        Assert.Equal(Stored("d"), store.GetBatchContent(batch));
        Assert.Equal(FilesSize(), store.TotalDataStoreSize);
    }

    [Fact]
    public void AMissingBatchReadsEmptyAndAnAbsentBatchIdIsBatchZero()
    {
        var store = NewStore();

        Assert.Equal(string.Empty, store.GetBatchContent(Batch(9, 9)));
        // Asking for an unknown batch must not create its folders.
        Assert.Empty(Directory.GetDirectories(Path.Combine(_folder.Path, "TLF")));

        // A null batch id is stored in folder 0, so the same events are found under batch id 0.
        store.AddEvent(Event("a"), new StorageMetadata("1.0", 9, null));
        Assert.True(File.Exists(Path.Combine(_folder.Path, "TLF", "1.0", "9", "0", "0.1")));
        Assert.Equal(Stored("a"), store.GetBatchContent(Batch(9, 0)));
    }

    [Fact]
    public void ATextOutsideAsciiIsStoredInUtf8AndCountedInItsBytes()
    {
        var store = NewStore();

        store.AddEvent(new ReceivedEvent(new AbTestDefaultValueAssigned2("Château"), At), Batch(1, 1));

        var stored = store.GetBatchContent(Batch(1, 1));
        Assert.Contains("\"test_name\":\"Château\"", stored, StringComparison.Ordinal);
        Assert.Equal(System.Text.Encoding.UTF8.GetByteCount(stored), store.TotalDataStoreSize);
        // The "â" is one character but two bytes in UTF-8, so the total is one more than the
        // text's length.
        Assert.Equal(stored.Length + 1, store.TotalDataStoreSize);
    }

    [Fact]
    public void AFileOfAnOlderVersionWrittenInAsciiStillReads()
    {
        var folder = Path.Combine(_folder.Path, "TLF", "1.0", "3", "1");
        Directory.CreateDirectory(folder);
        // ASCII bytes are also valid UTF-8, so files from before the change of encoding need no
        // conversion.
        File.WriteAllText(Path.Combine(folder, "0"), Stored("a"), System.Text.Encoding.ASCII);

        Assert.Equal(Stored("a"), NewStore().GetBatchContent(Batch(3, 1)));
    }

    [Fact]
    public void SpaceIsMadeByDeletingWholeBatchesOfTheOldestSessionFirst()
    {
        var eventSize = Stored("a").Length;
        // Five events, two of them joined in one batch by ", ".
        var store = NewStore(eventSize * 5 + 4);
        // These five events take five sizes plus 2 bytes for one separator, which leaves 2 bytes
        // free. The sixth needs its size and another separator, so one batch of session 100 must
        // go, and the total then meets the cap exactly.
        store.AddEvent(Event("a"), Batch(100, 1));
        store.AddEvent(Event("a"), Batch(100, 2));
        store.AddEvent(Event("a"), Batch(200, 1));
        store.AddEvent(Event("a"), Batch(200, 1));
        store.AddEvent(Event("a"), Batch(300, 1));

        store.AddEvent(Event("a"), Batch(300, 1));

        // One batch of the oldest session made the room; the younger sessions were not touched.
        var left = store.GetAllBatches().Select(b => b.Key).ToList();
        // Either batch of session 100 may be the one that is left; the test fixes the session, not
        // the batch.
        Assert.Single(left, b => b.SessionId == 100);
        Assert.Contains(Batch(200, 1), left);
        Assert.Contains(Batch(300, 1), left);
        Assert.Equal(FilesSize(), store.TotalDataStoreSize);

        // The store holds five events and two separators. Removing the last batch of session 100
        // leaves four events, still above three, so the batch of session 200 goes too and only
        // session 300 remains.
        store.SetDataStoreSize(eventSize * 3);
        Assert.Equal([Batch(300, 1)], store.GetAllBatches().Select(b => b.Key));
        Assert.Equal(FilesSize(), store.TotalDataStoreSize);
    }

    [Fact]
    public void AnEventLargerThanTheCapIsRefusedAndNothingIsWritten()
    {
        var store = NewStore(10);

        // Eviction could never make enough room, so the store throws instead of emptying itself
        // for nothing.
        var error = Assert.Throws<ArgumentException>(() => store.AddEvent(Event("a"), Batch(1, 1)));

        Assert.Equal(FileSystemDataStore.SpaceError, error.Message);
        Assert.Equal(0, store.TotalDataStoreSize);
    }

    [Fact]
    public void ClearingTheLastBatchRemovesItsSessionAndAppVersionFolders()
    {
        var store = NewStore();
        store.AddEvent(Event("a"), Batch(1, 1));
        store.AddEvent(Event("a"), Batch(1, 2));

        store.ClearBatchContent(Batch(1, 1));
        // Batch 2 is still there, so the session's folder must outlive batch 1.
        Assert.True(Directory.Exists(Path.Combine(_folder.Path, "TLF", "1.0", "1")));

        store.ClearBatchContent(Batch(1, 2));
        // Empty parents are removed with the last batch, otherwise old versions and sessions would
        // leave folders behind.
        Assert.False(Directory.Exists(Path.Combine(_folder.Path, "TLF", "1.0")));
        Assert.Equal(0, store.TotalDataStoreSize);
    }

    [Fact]
    public void AFolderThatIsNotABatchIsLoggedAndSkippedAndTheOtherBatchesAreRead()
    {
        var store = NewStore();
        store.AddEvent(Event("a"), Batch(1, 1));
        // One folder has no number for its session and the other none for its batch, which makes
        // the two warnings expected below. The half-written .tmp file lies in a sound batch and is
        // passed over without a warning.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "TLF", "1.0", "junk", "0"));
        Directory.CreateDirectory(Path.Combine(_folder.Path, "TLF", "1.0", "1", "x"));
        File.WriteAllText(Path.Combine(_folder.Path, "TLF", "1.0", "1", "1", "0.abc.tmp"), "half");

        var batches = store.GetAllBatches();

        Assert.Equal([new KeyValuePair<StorageMetadata, string>(Batch(1, 1), Stored("a"))], batches);
        Assert.Equal(2, _output.Lines.Count(l => l.StartsWith("[WARN] Skipping the stored folder", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheSessionIdentityIsKeptInItsThreeFiles()
    {
        var store = NewStore();
        Assert.False(store.HasSessionInfo());
        // A missing batch id reads as 0, the first batch, whereas a missing time is an error, so
        // callers ask HasSessionInfo first.
        Assert.Equal(0, store.GetSessionLatestBatchId());
        Assert.Equal("No Session info stored", Assert.Throws<ApplicationException>(() => store.GetSessionLastUpdated()).Message);

        store.SetSessionIdentifier(1700000000000);
        store.SetSessionLastUpdated(At);
        store.SetSessionLatestBatchId(4);

        var reopened = NewStore();
        Assert.True(reopened.HasSessionInfo());
        Assert.Equal(1700000000000, reopened.GetSessionIdentifier());
        Assert.Equal(At, reopened.GetSessionLastUpdated());
        Assert.Equal(4, reopened.GetSessionLatestBatchId());

        // The file exists but holds only blanks, which gives a different message from a file that
        // is missing.
        File.WriteAllText(Path.Combine(_folder.Path, "TLF", "sessionid"), "  ");
        Assert.StartsWith("Null info stored at ", Assert.Throws<ApplicationException>(() => reopened.GetSessionIdentifier()).Message, StringComparison.Ordinal);

        reopened.ClearAllSessionInfo();
        Assert.False(reopened.HasSessionInfo());
        // The total returns to 0 although the test changed the size of one file behind the store's
        // back.
        Assert.Equal(0, reopened.TotalDataStoreSize);
    }

    // Replaced versions are deleted at once, where the game leaves them to a pool thread.
    private FileSystemDataStore NewStore(long cap = FileSystemDataStore.DefaultMaxDataStoreSize) =>
        new(_folder.Path, new MultiLevelLog(_output), TrackerLogLevel.DEBUG, cap, static work => work());

    private static StorageMetadata Batch(long session, int batch) => new("1.0", session, batch);

    private static ReceivedEvent Event(string name) => new(new TestEvent(name), At);

    /// <summary>
    /// Spells out the stored form by hand, so a change of format shows up here. For names in ASCII
    /// its length is also its size in bytes, which the cap calculations rely on.
    /// </summary>
    private static string Stored(string name) => "{\"name\":\"" + name + "\",\"triggered_at\":1700000000000,\"event_info\":{\"value\":1}}";

    private static string[] Files(string path) => Directory.GetFiles(path).Select(Path.GetFileName).Order().ToArray()!;

    /// <summary>
    /// Measures every file under TLF, session files and leftovers included, as the reference for
    /// the store's running total.
    /// </summary>
    private long FilesSize() => Directory.GetFiles(Path.Combine(_folder.Path, "TLF"), "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
}
