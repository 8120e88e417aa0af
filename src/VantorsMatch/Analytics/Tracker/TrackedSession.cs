using System.Collections.Immutable;
using System.Globalization;
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// One analytics session: keeps every record that throttling lets through in the data store, under the batch it is
/// filling, and sends the stored batches from a periodic timer, each batch with its own retries. The timer's ticks
/// and the sends they start run on pool threads while records arrive on the main thread, so the shared state is
/// reached through atomic operations and immutable collections swapped in place; nothing takes a lock.
/// </summary>
public sealed class TrackedSession : ITrackedSession, IDisposable
{
    public const string EventsKey = "events";

    /// <summary>Characters of an id that a log line shows.</summary>
    public const int LOGGED_ID_CHARACTERS = 8;

    private readonly int _analyticsId;
    private readonly ITLFDataStore _dataStore;
    private readonly TimeProvider _timeProvider;
    private readonly MultiLevelLog _log;
    private readonly Random _random;
    private readonly Func<TrackedSessionRuntimeConfig, int, IRequestHandler> _newRequestHandler;
    private readonly UniversalParameters _universalParameters;
    private readonly TrackerLogLevel _sessionLevel;

    private volatile bool _isDisposing;
    private volatile IRequestHandler _apiEndpoint;
    private volatile TrackedSessionRuntimeConfig _config;
    private volatile string? _userId;
    private int _consecutiveFailedBatchesCounter;
    private long _sessionLastUpdatedMs;
    private int _batchId;
    private int _isProcessingEvents;
    private ITimer? _processBatchTimer;
    private ImmutableHashSet<StorageMetadata> _batchesInTransit = ImmutableHashSet<StorageMetadata>.Empty;
    private ImmutableList<CancellationTokenSource> _cancellationTokenSources = ImmutableList<CancellationTokenSource>.Empty;

    public TrackedSession(
        TrackedSessionRuntimeConfig sourceConfig,
        int analyticsId,
        UniversalParameters universalParameters,
        ITLFDataStore dataStore,
        int initialBatchId,
        TrackerServices services)
    {
        _config = sourceConfig;
        this._dataStore = dataStore;
        this._analyticsId = analyticsId;
        _timeProvider = services.TimeProvider;
        _log = services.Log;
        _newRequestHandler = services.NewRequestHandler;
        _apiEndpoint = _newRequestHandler(sourceConfig, analyticsId);
        this._universalParameters = universalParameters;
        _userId = universalParameters.UserId;
        _sessionLevel = sourceConfig.LogLevel;
        _batchId = initialBatchId;
        dataStore.SetDataStoreSize(sourceConfig.OfflineStorageMaxSize);
        _sessionLastUpdatedMs = Now.ToUnixTimeMilliseconds();
        SaveSessionIdStatus();
        Log(string.Format(CultureInfo.InvariantCulture, "Starting new TLF Session with the Session ID {0}", universalParameters.SessionId), TrackerLogLevel.INFO);
        _random = services.NewRandom();
        StartBatchProcessTimer();
    }

    /// <summary>The batch being filled: app version, session id and batch id.</summary>
    public StorageMetadata SessionMetaData => new(_universalParameters.AppVersion, _universalParameters.SessionId, Volatile.Read(ref _batchId));

    public TrackedSessionRuntimeConfig Config => _config;

    public IRequestHandler RequestHandler => _apiEndpoint;

    public bool IsTimerRunning => Volatile.Read(ref _processBatchTimer) is not null;

    public int ConsecutiveFailedBatches => Volatile.Read(ref _consecutiveFailedBatchesCounter);

    public IReadOnlySet<StorageMetadata> BatchesInTransit => Volatile.Read(ref _batchesInTransit);

    public DateTimeOffset SessionLastUpdated => DateTimeOffset.FromUnixTimeMilliseconds(Interlocked.Read(ref _sessionLastUpdatedMs));

    private DateTimeOffset Now => _timeProvider.GetUtcNow();

    public void TrackEvent(ITrackedEvent trackedEvent, DateTimeOffset receivedTime)
    {
        var name = trackedEvent.GetEventName();
        if (_config.EventThrottlingRates.TryGetValue(name, out var rate) && _random.NextDouble() >= rate)
        {
            Log("Event of type " + name + " skipped due to throttling", TrackerLogLevel.DEBUG);
            return;
        }

        _dataStore.AddEvent(new ReceivedEvent(trackedEvent, receivedTime), SessionMetaData);
        Interlocked.Exchange(ref _sessionLastUpdatedMs, Now.ToUnixTimeMilliseconds());
        // The record's members can name the player (an account merge carries both ids): only its name and size are logged.
        if (_sessionLevel == TrackerLogLevel.DEBUG)
        {
            Log(string.Format(CultureInfo.InvariantCulture, "Event queued of type {0}, {1} bytes", name, trackedEvent.GetMessageSizeInBytes()), TrackerLogLevel.DEBUG);
        }
        else
        {
            Log("Event queued of type " + name, TrackerLogLevel.INFO);
        }

        if (trackedEvent.IsFlushEvent())
        {
            // A halted session stays halted: the flush sends once, and only a running timer begins a new period.
            var wasRunning = StopBatchProcessTimer();
            try
            {
                ProcessQueuedEvents();
            }
            finally
            {
                if (wasRunning)
                {
                    StartBatchProcessTimer();
                }
            }
        }
    }

    /// <summary>Stores the record under the given batch: no throttling, no flush, no message.</summary>
    internal void TrackEvent(ReceivedEvent receivedEvent, StorageMetadata metadata) => _dataStore.AddEvent(receivedEvent, metadata);

    public void SetUserId(string? newUserId)
    {
        _userId = newUserId;
        Log("User ID for the current set to " + ShortId(newUserId), TrackerLogLevel.INFO);
    }

    internal void UpdateConfig(TrackedSessionRuntimeConfig newConfig)
    {
        var oldPeriod = _config.QueueUpdateMs;
        _config = newConfig;
        _apiEndpoint = _newRequestHandler(newConfig, _analyticsId);
        _dataStore.SetDataStoreSize(newConfig.OfflineStorageMaxSize);
        if (newConfig.QueueUpdateMs != oldPeriod)
        {
            StopBatchProcessTimer();
            StartBatchProcessTimer();
        }
    }

    public void Dispose()
    {
        _isDisposing = true;
        StopBatchProcessing();
        foreach (var source in Volatile.Read(ref _cancellationTokenSources))
        {
            source.Cancel();
        }

        try
        {
            SaveSessionIdStatus();
        }
        catch (Exception exception)
        {
            Log("A non-blocking error was triggered while saving Session Information upon closure: " + exception.Message, TrackerLogLevel.WARNING);
        }
    }

    /// <summary>The batch body: the envelope's members and the stored events between the brackets of "events".</summary>
    internal static string GetMessageContent(UniversalParameters envelope, string content) => JsonExtensions.ToCompactJson(writer =>
    {
        writer.WriteStartObject();
        envelope.WriteJSON(writer);
        writer.WritePropertyName(EventsKey);
        writer.WriteStartArray();
        writer.WriteRaw(content);
        writer.WriteEndArray();
        writer.WriteEndObject();
    });

    /// <summary>One queue pass: every stored batch that is not in transit is sent, all at once.</summary>
    internal void ProcessQueuedEvents()
    {
        Log("Checking for queued events", TrackerLogLevel.DEBUG);
        if (Interlocked.CompareExchange(ref _isProcessingEvents, 1, 0) != 0)
        {
            return;
        }

        try
        {
            SaveSessionIdStatus();
            var filling = SessionMetaData;
            var batches = _dataStore.GetAllBatches();
            var envelope = _universalParameters;
            envelope.UserId = _userId;
            foreach (var (metadata, stored) in batches)
            {
                if (Volatile.Read(ref _batchesInTransit).Contains(metadata))
                {
                    continue;
                }

                var content = stored;
                if (metadata == filling)
                {
                    // Later records go to the next batch. The batch is read again, so that a record stored while the
                    // store was being read travels with it instead of being cleared with it unsent.
                    Interlocked.CompareExchange(ref _batchId, filling.BatchId!.Value + 1, filling.BatchId.Value);
                    content = _dataStore.GetBatchContent(metadata);
                }

                if (!IsReadableBatch(content))
                {
                    // Kept on the device for a look, but never sent: the collector would refuse the whole body, and
                    // its retries would count against the batches that are fine.
                    ImmutableInterlocked.Update(ref _batchesInTransit, static (set, m) => set.Add(m), metadata);
                    Log("Skipping the stored batch " + metadata + ": its events are not readable JSON", TrackerLogLevel.WARNING);
                    continue;
                }

                envelope.SessionId = metadata.SessionId;
                _ = SendEventBatch(GetMessageContent(envelope, content), metadata);
            }
        }
        finally
        {
            Volatile.Write(ref _isProcessingEvents, 0);
        }
    }

    private void SaveSessionIdStatus()
    {
        if (_universalParameters.SessionId is { } sessionId)
        {
            _dataStore.SetSessionIdentifier(sessionId);
        }

        _dataStore.SetSessionLatestBatchId(Volatile.Read(ref _batchId));
        _dataStore.SetSessionLastUpdated(SessionLastUpdated);
    }

    private void StartBatchProcessTimer()
    {
        var period = TimeSpan.FromMilliseconds(_config.QueueUpdateMs);
        var timer = _timeProvider.CreateTimer(static state => ((TrackedSession)state!).UpdateBatch(), this, period, period);
        Interlocked.Exchange(ref _processBatchTimer, timer)?.Dispose();
    }

    /// <summary>Stops and releases the timer; true when there was one.</summary>
    private bool StopBatchProcessTimer()
    {
        var timer = Interlocked.Exchange(ref _processBatchTimer, null);
        timer?.Dispose();
        return timer is not null;
    }

    private void StopBatchProcessing()
    {
        if (Volatile.Read(ref _processBatchTimer) is not null)
        {
            Log("Halting periodic check for batches.", TrackerLogLevel.INFO);
            StopBatchProcessTimer();
        }
    }

    private void UpdateBatch()
    {
        if (_isDisposing || Volatile.Read(ref _isProcessingEvents) != 0)
        {
            return;
        }

        try
        {
            ProcessQueuedEvents();
        }
        catch (Exception exception)
        {
            Log("Exception while sending updates: " + exception.Message, TrackerLogLevel.WARNING);
        }
    }

    private async Task SendEventBatch(string body, StorageMetadata metadata)
    {
        ImmutableInterlocked.Update(ref _batchesInTransit, static (set, m) => set.Add(m), metadata);
        Log("Sending request", TrackerLogLevel.DEBUG);
        var source = new CancellationTokenSource();
        ImmutableInterlocked.Update(ref _cancellationTokenSources, static (list, s) => list.Add(s), source);
        var wait = _config.ResendInitialWaitTimeMs;
        var received = false;
        try
        {
            for (var attempt = 0; attempt < _config.ResendMaximumAttempts; attempt++)
            {
                var ok = await _apiEndpoint.SendRequest(body, source.Token);
                if (ok)
                {
                    Log("Successfully sent batch for " + metadata + " Clearing batch files", TrackerLogLevel.DEBUG);
                    _dataStore.ClearBatchContent(metadata);
                    ImmutableInterlocked.Update(ref _batchesInTransit, static (set, m) => set.Remove(m), metadata);
                    Interlocked.Exchange(ref _consecutiveFailedBatchesCounter, 0);
                    received = true;
                    break;
                }

                Log(string.Format(CultureInfo.InvariantCulture, "Waiting {0}ms before resending request", wait), TrackerLogLevel.DEBUG);
                await Task.Delay(TimeSpan.FromMilliseconds(wait), _timeProvider, source.Token);
                if (source.IsCancellationRequested)
                {
                    return;
                }

                wait = (int)MathF.Round(_config.ResendExponentialFactor * wait, MidpointRounding.ToEven);
                Log(string.Format(CultureInfo.InvariantCulture, "Sending retry #{0}. Result {1}. SendCount {2}. Failed Batches {3}. Token Cancelled {4}",
                    attempt, ok, attempt, ConsecutiveFailedBatches, source.IsCancellationRequested), TrackerLogLevel.DEBUG);
            }
        }
        catch (Exception)
        {
            // Cancelled by disposal, or the store failed: the batch stays stored for the next session.
            return;
        }

        ImmutableInterlocked.Update(ref _cancellationTokenSources, static (list, s) => list.Remove(s), source);
        source.Dispose();
        if (!received && !_isDisposing)
        {
            Log(string.Format(CultureInfo.InvariantCulture, "Message has failed to send after {0} tries.", _config.ResendMaximumAttempts), TrackerLogLevel.DEBUG);
            if (Interlocked.Increment(ref _consecutiveFailedBatchesCounter) >= _config.MaximumConsecutiveFailedBatches)
            {
                StopBatchProcessing();
            }
        }
    }

    /// <summary>An id as the log may show it: its first eight characters, enough to tell two apart and not to name the player.</summary>
    internal static string ShortId(string? id) => id is null ? "none" : id.Length <= LOGGED_ID_CHARACTERS ? id : id[..LOGGED_ID_CHARACTERS] + "...";

    private static bool IsReadableBatch(string content)
    {
        try
        {
            using var reader = JsonExtensions.NewReader("[" + content + "]");
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonToken.StartObject)
            {
                reader.Skip();
            }

            return reader.TokenType == JsonToken.EndArray && !reader.Read();
        }
        catch (JsonReaderException)
        {
            return false;
        }
    }

    private void Log(string text, TrackerLogLevel level) => _log.Log(text, level, _sessionLevel);
}
