using System.Globalization;
using System.Numerics;
using System.Text;
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker.TLFDataStores;

/// <summary>
/// The tracker's store in plain files under "TLF": the session's identity in three small files, and the events under
/// app version / session / batch, in numbered segments of up to <see cref="SEGMENT_BYTES"/> each. An event is
/// appended to the batch's last segment by writing the whole segment anew, as its next version "number.version",
/// renaming it into place and deleting the version before, so a segment is always whole and a send pass reads a
/// handful of files rather than one per event. Older versions kept one event per file named by its number alone;
/// such a file is a segment of one and reads, and is appended to, the same.
/// The running byte total changes only by atomic exchanges and additions, because the session's timer reads and
/// clears batches while records are added on the tracking thread; only that thread writes segments.
/// </summary>
public sealed class FileSystemDataStore : ITLFDataStore
{
    public const long DefaultMaxDataStoreSize = 1_000_000;
    public const string sessionIdFilename = "sessionid";
    public const string sessionLastUpdateFilename = "sessionlastupdated";
    public const string sessionBatchCounterFilename = "sessionbatchcounter";
    public const string separator = ", ";
    public const string SpaceError = "Cannot request required space larger than max data store size";

    /// <summary>
    /// The size at which a batch's segment is closed and the next one begun: small enough that rewriting it for each
    /// event costs the tracking thread little, large enough that a pass over a full store opens few files.
    /// </summary>
    public const int SEGMENT_BYTES = 8 * 1024;

    // UTF-8 without a mark: a name with an accent reaches the collector intact, and files of older versions, written
    // in ASCII, read the same.
    private static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private static readonly EnumerationOptions BatchFolderEnumerationOptions = new()
    {
        RecurseSubdirectories = true,
        IgnoreInaccessible = true,
        ReturnSpecialDirectories = false,
    };

    private static readonly byte[] SeparatorBytes = Text.GetBytes(separator);

    // The segment being appended to, as it stands on disk; only the tracking thread reads or replaces it.
    private Segment? _appending;

    // Counts the deletions of batches (a send's clear, an eviction): a segment known from before one is read again
    // from the disk instead of trusted, without a look at the disk for every event.
    private int _deletions;
    private readonly Action<Action> _runLater;
    private readonly MultiLevelLog _log;
    private readonly TrackerLogLevel _logLevel;
    private long _totalDataStoreSize;
    private long _maxDataStoreSize;

    /// <param name="runLater">
    /// Where the versions that a newer one replaced are deleted: on a pool thread unless given, since deleting a file
    /// just written costs the file system as much again as writing it.
    /// </param>
    public FileSystemDataStore(string persistentDataPath, MultiLevelLog log, TrackerLogLevel logLevel, long maxDataStoreSize = DefaultMaxDataStoreSize,
        Action<Action>? runLater = null)
    {
        _runLater = runLater ?? RunOnPool;
        BasePath = Path.Combine(persistentDataPath, TLFSDK.DataPath);
        this._log = log;
        this._logLevel = logLevel;
        this._maxDataStoreSize = maxDataStoreSize;
        Directory.CreateDirectory(BasePath);
        Recount();
    }

    public string BasePath { get; }

    /// <summary>The bytes of every file under the store's folder.</summary>
    public long TotalDataStoreSize => Interlocked.Read(ref _totalDataStoreSize);

    public long MaxDataStoreSize => Interlocked.Read(ref _maxDataStoreSize);

    public bool HasSessionInfo() => File.Exists(SessionFile(sessionIdFilename));

    public DateTimeOffset GetSessionLastUpdated()
    {
        if (!HasSessionInfo())
        {
            throw new ApplicationException("No Session info stored");
        }

        return DateTimeOffset.FromUnixTimeMilliseconds(ReadSessionNumber(sessionLastUpdateFilename));
    }

    public long GetSessionIdentifier() => ReadSessionNumber(sessionIdFilename);

    public void SetSessionLastUpdated(DateTimeOffset lastUpdated) =>
        WriteFile(SessionFile(sessionLastUpdateFilename), lastUpdated.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));

    public void SetSessionIdentifier(long sessionId) => WriteFile(SessionFile(sessionIdFilename), sessionId.ToString(CultureInfo.InvariantCulture));

    public void ClearAllSessionInfo()
    {
        if (!HasSessionInfo())
        {
            return;
        }

        File.Delete(SessionFile(sessionIdFilename));
        File.Delete(SessionFile(sessionLastUpdateFilename));
        File.Delete(SessionFile(sessionBatchCounterFilename));
        Recount();
    }

    public void SetSessionLatestBatchId(int batchId) => WriteFile(SessionFile(sessionBatchCounterFilename), batchId.ToString(CultureInfo.InvariantCulture));

    public int GetSessionLatestBatchId() =>
        File.Exists(SessionFile(sessionBatchCounterFilename)) ? checked((int)ReadSessionNumber(sessionBatchCounterFilename)) : 0;

    public void SetDataStoreSize(long newSize)
    {
        if (Interlocked.Exchange(ref _maxDataStoreSize, newSize) != newSize)
        {
            FreeStorageSpace(0);
        }
    }

    public void AddEvent(ReceivedEvent receivedEvent, StorageMetadata batchIdentifier)
    {
        var folder = BatchFolder(batchIdentifier, create: true)
            ?? throw new ArgumentException("A stored event needs a session id.", nameof(batchIdentifier));
        var text = JsonExtensions.ToCompactJson(writer => JsonExtensions.WriteStoredEvent(writer, receivedEvent));
        var bytes = Text.GetBytes(text);
        FreeStorageSpace(bytes.Length);

        try
        {
            Append(folder, bytes);
        }
        catch (IOException exception) when (exception is DirectoryNotFoundException or FileNotFoundException)
        {
            // The timer's send cleared this batch's folder between our finding it and our reading or writing of its
            // last segment: the events it held are gone with it, so the batch begins again with this one.
            Directory.CreateDirectory(folder);
            Append(folder, bytes);
        }
    }

    public string GetBatchContent(StorageMetadata batchIdentifier)
    {
        var folder = BatchFolder(batchIdentifier, create: false);
        return folder is null ? string.Empty : ReadBatch(folder);
    }

    public void ClearBatchContent(StorageMetadata batchIdentifier)
    {
        var folder = BatchFolder(batchIdentifier, create: false);
        if (folder is null)
        {
            return;
        }

        var recount = false;
        try
        {
            Interlocked.Add(ref _totalDataStoreSize, -SizeOfFolder(folder));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            recount = true;
        }

        Directory.Delete(folder, true);
        Interlocked.Increment(ref _deletions);
        var sessionFolder = Path.GetDirectoryName(folder)!;
        if (DeleteIfEmpty(sessionFolder))
        {
            DeleteIfEmpty(Path.GetDirectoryName(sessionFolder)!);
        }

        if (recount)
        {
            Recount();
        }
    }

    public IReadOnlyList<KeyValuePair<StorageMetadata, string>> GetAllBatches()
    {
        var batches = new List<KeyValuePair<StorageMetadata, string>>();
        foreach (var appFolder in Directory.GetDirectories(BasePath))
        {
            var appVersion = Path.GetFileName(appFolder);
            foreach (var sessionFolder in NamedSubfolders(appFolder))
            {
                if (!TryParseFolder(sessionFolder, out long sessionId))
                {
                    continue;
                }

                foreach (var batchFolder in NamedSubfolders(sessionFolder))
                {
                    if (TryParseFolder(batchFolder, out int batchId))
                    {
                        batches.Add(new(new StorageMetadata(appVersion, sessionId, batchId), ReadBatch(batchFolder)));
                    }
                }
            }
        }

        return batches;
    }

    public void ClearAllBatches()
    {
        foreach (var folder in Directory.GetDirectories(BasePath))
        {
            Directory.Delete(folder, true);
        }

        Interlocked.Increment(ref _deletions);
        Recount();
    }

    /// <summary>Deletes whole batches of the oldest sessions first until n bytes fit under the cap.</summary>
    private void FreeStorageSpace(long n)
    {
        var cap = MaxDataStoreSize;
        var free = cap - TotalDataStoreSize;
        if (n < free)
        {
            return;
        }

        if (n > cap)
        {
            throw new ArgumentException(SpaceError);
        }

        var candidates = new List<(long Id, string Path)>();
        foreach (var appFolder in Directory.GetDirectories(BasePath))
        {
            foreach (var sessionFolder in NamedSubfolders(appFolder))
            {
                if (TryParseFolder(sessionFolder, out long sessionId))
                {
                    candidates.Add((sessionId, sessionFolder));
                }
            }

            if (candidates.Count == 0)
            {
                return;
            }

            candidates.Sort(static (a, b) => a.Id.CompareTo(b.Id));
            for (var i = 0; i < candidates.Count && free < n; i++)
            {
                var sessionFolder = candidates[i].Path;
                if (!Directory.Exists(sessionFolder))
                {
                    continue;
                }

                var batchFolders = Directory.GetDirectories(sessionFolder);
                if (batchFolders.Length == 0)
                {
                    Directory.Delete(sessionFolder, true);
                    Interlocked.Increment(ref _deletions);
                    continue;
                }

                foreach (var batchFolder in batchFolders)
                {
                    if (free >= n)
                    {
                        break;
                    }

                    var size = SizeOfFolder(batchFolder);
                    Directory.Delete(batchFolder, true);
                    Interlocked.Increment(ref _deletions);
                    free += size;
                    Interlocked.Add(ref _totalDataStoreSize, -size);
                }
            }
        }
    }

    private string? BatchFolder(StorageMetadata batchIdentifier, bool create)
    {
        var appFolder = Path.Combine(BasePath, batchIdentifier.AppVersion);
        if (!Ensure(appFolder, create) || batchIdentifier.SessionId is not { } sessionId)
        {
            return null;
        }

        var sessionFolder = Path.Combine(appFolder, sessionId.ToString(CultureInfo.InvariantCulture));
        if (!Ensure(sessionFolder, create))
        {
            return null;
        }

        var batchFolder = Path.Combine(sessionFolder, (batchIdentifier.BatchId ?? 0).ToString(CultureInfo.InvariantCulture));
        return Ensure(batchFolder, create) ? batchFolder : null;
    }

    private static bool Ensure(string folder, bool create)
    {
        if (Directory.Exists(folder))
        {
            return true;
        }

        if (create)
        {
            Directory.CreateDirectory(folder);
        }

        return create;
    }

    /// <summary>The batch's segments joined in the order of their numbers; reading writes nothing.</summary>
    private static string ReadBatch(string folder)
    {
        var files = EventFiles(folder);
        if (files.Count == 1)
        {
            return File.ReadAllText(files[0].Path, Text);
        }

        var joined = new StringBuilder();
        foreach (var (_, _, path) in files)
        {
            var segment = File.ReadAllText(path, Text);
            if (segment.Length == 0)
            {
                continue;
            }

            if (joined.Length > 0)
            {
                joined.Append(separator);
            }

            joined.Append(segment);
        }

        return joined.ToString();
    }

    /// <summary>
    /// Adds the event to the batch's last segment, or begins the next one when it would grow past the segment size,
    /// and writes the segment whole.
    /// </summary>
    private void Append(string folder, byte[] bytes)
    {
        var deletions = Volatile.Read(ref _deletions);
        var segment = _appending is { } known && string.Equals(known.Folder, folder, StringComparison.Ordinal) && known.Deletions == deletions
            ? known
            : OpenLastSegment(folder, _appending, deletions);
        // Forgotten until the write has gone through: a failed write leaves the disk as it was, and the next event
        // reads the segment from there.
        _appending = null;
        if (segment.Length > 0 && segment.Length + SeparatorBytes.Length + bytes.Length > SEGMENT_BYTES)
        {
            segment.Begin(segment.Number + 1);
        }

        var replaced = segment.Length;
        var previous = segment.Path;
        segment.Add(bytes, SeparatorBytes);
        // The new version takes a name of its own: a rename over the old file would make the file system write the
        // new one out first, which costs the tracking thread a millisecond. The old version goes once the new one
        // stands, so a stop in between leaves both, and the reader takes the newer.
        TrackerFiles.ReplaceWithoutFlush(segment.Path, segment.Content);
        Interlocked.Add(ref _totalDataStoreSize, segment.Length);
        if (replaced > 0)
        {
            _runLater(() => DeleteReplacedVersion(previous));
        }

        _appending = segment;
    }

    // The highest-numbered file of the batch, read back, or segment 0 of a batch without files. The buffer of the
    // segment appended to before serves again.
    private static Segment OpenLastSegment(string folder, Segment? reuse, int deletions)
    {
        var segment = reuse ?? new Segment();
        var files = EventFiles(folder);
        if (files.Count == 0)
        {
            segment.Open(folder, 0, 0, string.Empty, ReadOnlySpan<byte>.Empty, deletions);
            return segment;
        }

        var (number, version, path) = files[^1];
        segment.Open(folder, number, version, path, File.ReadAllBytes(path), deletions);
        return segment;
    }

    /// <summary>
    /// The batch's segments in the order of their numbers, each in its newest version ("n.v"; an older version's "n"
    /// is version 0). A version left beside a newer one by a stop between writing the one and deleting the other, and
    /// a leftover temporary file, are not read.
    /// </summary>
    private static List<(int Number, int Version, string Path)> EventFiles(string folder)
    {
        var files = new List<(int Number, int Version, string Path)>();
        foreach (var path in Directory.GetFiles(folder))
        {
            if (!TryParseSegmentName(Path.GetFileName(path.AsSpan()), out var number, out var version))
            {
                continue;
            }

            files.Add((number, version, path));
        }

        files.Sort(static (a, b) => a.Number != b.Number ? a.Number.CompareTo(b.Number) : a.Version.CompareTo(b.Version));
        var newest = 0;
        for (var i = 0; i < files.Count; i++)
        {
            if (i + 1 == files.Count || files[i + 1].Number != files[i].Number)
            {
                files[newest++] = files[i];
            }
        }

        files.RemoveRange(newest, files.Count - newest);
        return files;
    }

    private static bool TryParseSegmentName(ReadOnlySpan<char> name, out int number, out int version)
    {
        version = 0;
        var dot = name.IndexOf('.');
        if (dot < 0)
        {
            return int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out number);
        }

        return int.TryParse(name[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out number)
            && int.TryParse(name[(dot + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out version);
    }

    private static IEnumerable<string> NamedSubfolders(string folder)
    {
        foreach (var subfolder in Directory.GetDirectories(folder))
        {
            if (!string.IsNullOrWhiteSpace(Path.GetFileName(subfolder)))
            {
                yield return subfolder;
            }
        }
    }

    // Only this store makes these folders; one that is not a number was put there from outside and is left alone.
    private bool TryParseFolder<T>(string folder, out T id)
        where T : IBinaryInteger<T>
    {
        if (T.TryParse(Path.GetFileName(folder), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id!))
        {
            return true;
        }

        _log.Log("Skipping the stored folder " + folder + ": its name is not a session or batch id", TrackerLogLevel.WARNING, _logLevel);
        return false;
    }

    private string SessionFile(string name) => Path.Combine(BasePath, name);

    private long ReadSessionNumber(string name)
    {
        var path = SessionFile(name);
        var content = File.ReadAllText(path, Text).Trim();
        if (content.Length == 0)
        {
            throw new ApplicationException("Null info stored at " + path + ".");
        }

        return long.Parse(content, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the whole content to a temporary file, renames it into place and moves the running total by the growth.</summary>
    private void WriteFile(string path, string content)
    {
        var bytes = Text.GetBytes(content);
        var old = TrackerFiles.WriteWhole(path, bytes);
        Interlocked.Add(ref _totalDataStoreSize, bytes.Length - old);
    }

    // Counted out only when this deletion removed it: a send's clear may have taken it, and counted it, first.
    private void DeleteReplacedVersion(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return;
            }

            var length = file.Length;
            file.Delete();
            Interlocked.Add(ref _totalDataStoreSize, -length);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left for the batch's clear; the reader passes over an older version.
        }
    }

    private static void RunOnPool(Action action) => ThreadPool.UnsafeQueueUserWorkItem(static work => work(), action, preferLocal: false);

    private static bool DeleteIfEmpty(string folder)
    {
        try
        {
            if (Directory.Exists(folder) && Directory.GetFileSystemEntries(folder).Length == 0)
            {
                // Not recursive: an event added meanwhile keeps the folder.
                Directory.Delete(folder, false);
                return true;
            }
        }
        catch (IOException)
        {
        }

        return false;
    }

    private static long SizeOfFolder(string folder)
    {
        long size = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*", BatchFolderEnumerationOptions))
        {
            size += new FileInfo(file).Length;
        }

        return size;
    }

    private void Recount() => Interlocked.Exchange(ref _totalDataStoreSize, SizeOfFolder(BasePath));

    /// <summary>One segment of a batch, its newest version's file and bytes; the buffer is kept from segment to segment.</summary>
    private sealed class Segment
    {
        private byte[] _buffer = new byte[SEGMENT_BYTES];
        private int _version;

        public string Folder { get; private set; } = string.Empty;

        public int Number { get; private set; }

        public string Path { get; private set; } = string.Empty;

        public int Length { get; private set; }

        /// <summary>The store's count of deletions when the segment was read from the disk.</summary>
        public int Deletions { get; private set; }

        public ReadOnlySpan<byte> Content => _buffer.AsSpan(0, Length);

        public void Open(string folder, int number, int version, string path, ReadOnlySpan<byte> content, int deletions)
        {
            Folder = folder;
            Deletions = deletions;
            Number = number;
            _version = version;
            Path = path;
            Ensure(content.Length);
            content.CopyTo(_buffer);
            Length = content.Length;
        }

        public void Begin(int number)
        {
            Number = number;
            _version = 0;
            Path = string.Empty;
            Length = 0;
        }

        /// <summary>Adds the event and names the segment's next version "number.version".</summary>
        public void Add(byte[] bytes, byte[] separatorBytes)
        {
            _version++;
            Path = System.IO.Path.Combine(Folder, Number.ToString(CultureInfo.InvariantCulture) + "." + _version.ToString(CultureInfo.InvariantCulture));
            var start = Length == 0 ? 0 : Length + separatorBytes.Length;
            Ensure(start + bytes.Length);
            if (Length > 0)
            {
                separatorBytes.CopyTo(_buffer, Length);
            }

            bytes.CopyTo(_buffer, start);
            Length = start + bytes.Length;
        }

        private void Ensure(int length)
        {
            if (length > _buffer.Length)
            {
                Array.Resize(ref _buffer, Math.Max(length, _buffer.Length * 2));
            }
        }
    }
}
