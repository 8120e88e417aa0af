/*
 * Routes each record to the current TrackedSession or, while there is none, to an in-memory list
 * that the next session empties. An explicit start and a return of focus both call
 * DetermineSessionId first and then meet in CreateTrackedSession; the order matters, because the
 * former also sets the batch number and former-session details that the latter consumes. The
 * "_last" fields remember the start arguments, so that a session can be rebuilt on focus without
 * the caller. The first start subscribes to the host's events, and from then on losing focus or
 * quitting disposes the session.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker.TLFDataStores;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// The entry of the tracker core: at most one tracked session at a time. It decides the session id (a session updated
/// less than 30 minutes ago is resumed), holds the records that arrive between sessions and hands them over, ends the
/// session when the app loses focus or quits and starts one when focus returns. Everything here runs on the main thread.
/// </summary>
public sealed class Tracker
{
    public const int SessionResetMinutes = 30;
    /// <summary>
    /// The store's cap only until a session exists: the TrackedSession constructor replaces it with
    /// the configuration's OfflineStorageMaxSize.
    /// </summary>
    public const long DataStoreMaxSize = 1_000_000;

    private static readonly TimeSpan SessionReset = TimeSpan.FromMinutes(SessionResetMinutes);

    private readonly ITrackerHost _host;
    private readonly TrackerServices _services;
    private readonly MultiLevelLog _log;
    private readonly RuntimeConfigManager _runtimeConfigManager;

    private TrackedSession? _currentTrackedSession;
    /// <summary>
    /// Null until a record first arrives without a session; after a hand-over the list is emptied
    /// and reused.
    /// </summary>
    private List<TrackedReceivedEvent>? _eventsTrackedWithoutSession;
    private string _lastUrl = string.Empty;
    private string _lastApiKey = string.Empty;
    private int _lastAnalyticsId;
    private UniversalParameters _lastUniversalParameters;
    private TrackerLogLevel _lastLogLevel = TrackerLogLevel.DEBUG;
    /// <summary>
    /// Set by the first start and not reset when a session stops, so it means "there are settings
    /// to restart from", not "a session is running".
    /// </summary>
    private bool _hasStartedSession;
    private ILifecycleEventProvider? _lifecycleEventProvider;
    private ITLFDataStore? _dataStore;
    /// <summary>
    /// Set only when a stored session was too old to resume; it lets the hand-over file late
    /// records under that session.
    /// </summary>
    private FormerSessionInfo? _formerSessionInfo;
    /// <summary>
    /// The first batch number of the next session: the stored number plus one when resuming, 1 when
    /// an expired session is replaced.
    /// </summary>
    private int _initialBatchIdForSession;
    /// <summary>
    /// A separate flag, because null is itself a valid user id: it tells "set to no user" from "not
    /// set at all".
    /// </summary>
    private bool _hasPendingUserId;
    private string? _pendingUserId;

    public Tracker(ITrackerHost host, TrackerServices services)
    {
        this._host = host;
        this._services = services;
        _log = services.Log;
        _runtimeConfigManager = new RuntimeConfigManager(new FileSystemConfigStore(host.PersistentDataPath, _log, TrackerLogLevel.DEBUG), _log, host.AppVersion);
    }

    /// <summary>
    /// Raised with the record, member name, file path and line number. A held record raises it at
    /// the hand-over, not on arrival, and a record that the session throttles still raises it.
    /// </summary>
    public event Action<ITrackedEvent, string, string, int>? OnTrackedEvent;

    public event Action? OnStartTrackedSession;

    public TrackedSession? CurrentTrackedSession => _currentTrackedSession;

    /// <summary>The runtime configuration of the last session created.</summary>
    public TrackedSessionRuntimeConfig? Config { get; private set; }

    /// <summary>The configuration fetch that the last session's creation started.</summary>
    internal Task LastConfigFetch { get; private set; } = Task.CompletedTask;

    internal int HeldRecordCount => _eventsTrackedWithoutSession?.Count ?? 0;

    /// <summary>
    /// Built on first use with the log level held at that moment, then shared by later sessions,
    /// which is how one session finds the batches another left behind.
    /// </summary>
    private ITLFDataStore DataStore => _dataStore ??= new FileSystemDataStore(_host.PersistentDataPath, _log, _lastLogLevel, DataStoreMaxSize);

    public static SourceId GetDefaultSourceId() => SourceId.GooglePlay;

    /// <summary>SHA-256 of the text's UTF-8 bytes as 64 lower-case hexadecimal digits.</summary>
    public static string HexSHA256(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public void StartTrackedSession(
        string url,
        string apiKey,
        int analyticsId,
        UniversalParameters universalParameters,
        ILifecycleEventProvider? eventProvider = null,
        TrackerLogLevel logLevel = TrackerLogLevel.DEBUG)
    {
        if (_currentTrackedSession is not null)
        {
            throw new InvalidOperationException("There is already a session running, only one session should be running concurrently");
        }

        // Each explicit start replaces the provider, even with null; a restart on focus keeps the
        // one in place.
        _lifecycleEventProvider = eventProvider;
        if (_hasPendingUserId)
        {
            // A sign-in that came before the session: its first batch already names the player.
            universalParameters.UserId = _pendingUserId;
            _hasPendingUserId = false;
            _pendingUserId = null;
        }

        // Must precede the creation, which reads the batch number and former-session details set
        // by this call.
        universalParameters.SessionId = DetermineSessionId(universalParameters);
        CreateTrackedSession(url, apiKey, analyticsId, universalParameters, logLevel);
        // Remembered only once the creation has returned, with the chosen session id and any
        // pending user id included, so a start that throws leaves the earlier settings in place.
        _lastUrl = url;
        _lastApiKey = apiKey;
        _lastAnalyticsId = analyticsId;
        _lastUniversalParameters = universalParameters;
        _lastLogLevel = logLevel;
        // A later explicit start, say after focus was lost, must not subscribe again, or each
        // focus change would be handled twice.
        if (!_hasStartedSession)
        {
            _host.Quitting += OnApplicationQuitting;
            _host.FocusChanged += ApplicationOnFocusChanged;
            _hasStartedSession = true;
        }
    }

    /// <summary>
    /// The compiler fills in the last three arguments at the call site; passing them on explicitly
    /// keeps them from being replaced by this method's own location.
    /// </summary>
    public void Track(ITrackedEvent trackedEvent, [CallerMemberName] string memberName = "", [CallerFilePath] string filePath = "", [CallerLineNumber] int lineNumber = 0) =>
        Track(trackedEvent, _services.TimeProvider.GetUtcNow(), memberName, filePath, lineNumber);

    public void SetUserId(string? newUserId)
    {
        if (_currentTrackedSession is null)
        {
            // Kept, not dropped: the next session (the first, or the one after the app regains focus) carries it.
            _lastUniversalParameters.UserId = newUserId;
            // Before the first start the remembered parameters are about to be overwritten by the
            // caller's, so the id also goes into the pending fields. Afterwards the restart on
            // focus reads the remembered parameters directly.
            if (!_hasStartedSession)
            {
                _hasPendingUserId = true;
                _pendingUserId = newUserId;
            }

            Log("The user id is kept for the next session, as no session is active", TrackerLogLevel.DEBUG);
            return;
        }

        _currentTrackedSession.SetUserId(newUserId);
        // The session changes only its own copy of the id; without this line a restart on focus
        // would bring back the old user.
        _lastUniversalParameters.UserId = newUserId;
    }

    public UniversalParameters GetUniversalParametersForThisDevice(SourceId sourceId, string? userId = null)
    {
        var identifier = _host.GetSystemUniqueIdentifier();
        if (identifier is null)
        {
            Log("The platform gives no device identifier; the device id is the hash of the empty text", TrackerLogLevel.WARNING);
        }

        // Only the hash of the platform identifier enters the parameters, not the identifier
        // itself.
        return new UniversalParameters(_host.AppVersion, HexSHA256(identifier ?? string.Empty), sourceId, userId);
    }

    internal void Track(ITrackedEvent trackedEvent, DateTimeOffset receivedTime, string memberName, string filePath, int lineNumber)
    {
        // The arrival time and caller details are kept with the record, since the hand-over needs
        // the time to choose a session and the details to raise OnTrackedEvent.
        if (_currentTrackedSession is null)
        {
            (_eventsTrackedWithoutSession ??= new List<TrackedReceivedEvent>()).Add(new TrackedReceivedEvent(trackedEvent, receivedTime, memberName, filePath, lineNumber));
            return;
        }

        _currentTrackedSession.TrackEvent(trackedEvent, receivedTime);
        OnTrackedEvent?.Invoke(trackedEvent, memberName, filePath, lineNumber);
    }

    internal void ApplicationOnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            if (_currentTrackedSession is not null)
            {
                Log("Application focus lost, removing session", TrackerLogLevel.DEBUG);
            }

            // Tracked before the stop, so that the record belongs to the session that is ending;
            // after it, the record would be held for the next one.
            TrackLifecycleEvent(_lifecycleEventProvider?.FocusLostEvent());
            StopTrackedSession();
            return;
        }

        // Without an earlier start there are no settings to rebuild from, so a focus change then
        // creates nothing.
        if (_currentTrackedSession is null && _hasStartedSession)
        {
            Log("Application focus regained, starting session", TrackerLogLevel.DEBUG);
            _lastUniversalParameters.SessionId = DetermineSessionId(_lastUniversalParameters);
            StartTrackedSessionUsingLastSettings();
        }

        // Comes after the restart, so the record lands in the new session, behind the held records
        // handed over during its creation.
        TrackLifecycleEvent(_lifecycleEventProvider?.FocusGainedEvent());
    }

    internal void OnApplicationQuitting()
    {
        if (_currentTrackedSession is not null)
        {
            Log("Application quitting, removing session", TrackerLogLevel.DEBUG);
        }

        TrackLifecycleEvent(_lifecycleEventProvider?.AppClosedEvent());
        StopTrackedSession();
    }

    /// <summary>
    /// Harmless to repeat: without a session it does nothing. Dispose cancels running sends and
    /// saves the session id, batch number and last update, which DetermineSessionId reads at the
    /// next start.
    /// </summary>
    internal void StopTrackedSession()
    {
        if (_currentTrackedSession is not null)
        {
            _currentTrackedSession.Dispose();
            _currentTrackedSession = null;
        }
    }

    /// <summary>
    /// The caller sets the remembered SessionId beforehand; this method reuses whatever id is
    /// there.
    /// </summary>
    internal void StartTrackedSessionUsingLastSettings() =>
        CreateTrackedSession(_lastUrl, _lastApiKey, _lastAnalyticsId, _lastUniversalParameters, _lastLogLevel);

    /// <summary>
    /// Returns the stored id when that session is recent enough, otherwise the current Unix time in
    /// milliseconds. As a side effect it prepares the batch number and former-session details, so
    /// call it just before creating a session.
    /// </summary>
    internal long DetermineSessionId(UniversalParameters parameters)
    {
        var now = _services.TimeProvider.GetUtcNow();
        var candidate = now.ToUnixTimeMilliseconds();
        DateTimeOffset lastUpdated;
        long storedId;
        int storedBatchId;
        try
        {
            if (!DataStore.HasSessionInfo())
            {
                return candidate;
            }

            // All three values are read before any field is assigned, so a failure halfway leaves
            // no mixture of old and new state.
            lastUpdated = DataStore.GetSessionLastUpdated();
            storedId = DataStore.GetSessionIdentifier();
            storedBatchId = DataStore.GetSessionLatestBatchId();
        }
        catch (Exception exception) when (exception is ApplicationException or FormatException or OverflowException or IOException or UnauthorizedAccessException)
        {
            // Unreadable session files: start afresh. The stored batches stay and are sent by this session.
            Log("The stored session could not be read, starting a new one: " + exception.Message, TrackerLogLevel.WARNING);
            DataStore.ClearAllSessionInfo();
            return candidate;
        }

        // The limit is exclusive: a session last updated at 12:00 is resumed at 12:29 but replaced
        // at 12:30.
        if (lastUpdated + SessionReset > now)
        {
            _formerSessionInfo = null;
            // If batch 7 was the last one recorded, the resumed session fills batch 8, so new
            // records do not join a batch that may still be waiting to be sent.
            _initialBatchIdForSession = storedBatchId + 1;
            Log(string.Format(CultureInfo.InvariantCulture, "Using the previous session id {0} as the last updated time {1} is close enough to now.", storedId, lastUpdated), TrackerLogLevel.DEBUG);
            return storedId;
        }

        _initialBatchIdForSession = 1;
        // The metadata pairs the old session id with the present app version and no batch number,
        // so it cannot equal the batch being filled, which has a number.
        _formerSessionInfo = new FormerSessionInfo(storedId, lastUpdated, new StorageMetadata(parameters.AppVersion, storedId, null));
        Log(string.Format(CultureInfo.InvariantCulture, "Updating to the new session id {0} but storing info on the previous session {1}.", candidate, storedId), TrackerLogLevel.DEBUG);
        return candidate;
    }

    /// <summary>Replaces the data store for everything that follows.</summary>
    internal void ForceDataStore(ITLFDataStore newDataStore) => _dataStore = newDataStore;

    private void CreateTrackedSession(string url, string apiKey, int analyticsId, UniversalParameters parameters, TrackerLogLevel logLevel)
    {
        Config = _runtimeConfigManager.GetRuntimeConfig(url, apiKey, logLevel);
        _currentTrackedSession = new TrackedSession(Config, analyticsId, parameters, DataStore, _initialBatchIdForSession, _services);
        // Subscribers hear of the session before the held records are replayed, so one that
        // attaches to OnTrackedEvent here still receives them.
        OnStartTrackedSession?.Invoke();
        ProcessEventsWithoutSession();
        // The session runs on the configuration obtained above until the fetch delivers another.
        // The callback looks up the current session when it runs, so the result reaches a
        // successor if the session was replaced, and no session if none is active.
        LastConfigFetch = _runtimeConfigManager.GetRuntimeConfigAsync(url, apiKey, logLevel, analyticsId, fetched => _currentTrackedSession?.UpdateConfig(fetched));
    }

    private void ProcessEventsWithoutSession()
    {
        if (_currentTrackedSession is null || _eventsTrackedWithoutSession is null)
        {
            return;
        }

        // The session is already set, so a subscriber that tracks a record from inside this loop
        // reaches the session and does not alter the list being enumerated.
        foreach (var held in _eventsTrackedWithoutSession)
        {
            var name = held.TrackedEvent.GetEventName();
            // No former session means that the stored one was resumed or none could be read, so
            // the records belong to the current session.
            if (_formerSessionInfo is not { } former)
            {
                _currentTrackedSession.TrackEvent(held.TrackedEvent, held.TriggeredAt);
                Log("No info on the former session available, so added event " + name + " from outside the session to batch", TrackerLogLevel.DEBUG);
            }
            else if (held.TriggeredAt > former.LastUpdated + SessionReset)
            {
                _currentTrackedSession.TrackEvent(held.TrackedEvent, held.TriggeredAt);
                Log("Added event " + name + " from outside the session to batch", TrackerLogLevel.DEBUG);
            }
            else
            {
                // With a former session last updated at 12:00, a record from 12:10 or from exactly
                // 12:30 is filed here, and one from 12:31 goes to the current session. This
                // overload only stores: it neither throttles, nor flushes, nor moves the current
                // session's last update.
                _currentTrackedSession.TrackEvent(new ReceivedEvent(held.TrackedEvent, held.TriggeredAt), former.Metadata);
                Log("Added event " + name + " from previous session to storage", TrackerLogLevel.DEBUG);
            }

            OnTrackedEvent?.Invoke(held.TrackedEvent, held.MemberName, held.FilePath, held.LineNumber);
        }

        _eventsTrackedWithoutSession.Clear();
        // The details serve one hand-over only; records held later are judged against whatever the
        // next DetermineSessionId finds.
        _formerSessionInfo = null;
    }

    /// <summary>
    /// A missing provider or a provider without a record yields null, and nothing is tracked. The
    /// file path and line number are those of the handler that called.
    /// </summary>
    private void TrackLifecycleEvent(ITrackedEvent? lifecycleEvent, [CallerFilePath] string filePath = "", [CallerLineNumber] int lineNumber = 0)
    {
        if (lifecycleEvent is not null)
        {
            Track(lifecycleEvent, nameof(TrackLifecycleEvent), filePath, lineNumber);
        }
    }

    /// <summary>
    /// Uses the remembered level, so messages logged before the first start has finished go out
    /// under DEBUG, whatever level that start was given.
    /// </summary>
    private void Log(string text, TrackerLogLevel level) => _log.Log(text, level, _lastLogLevel);

    /// <summary>A record held while no session runs, with the caller information given to <see cref="Track(ITrackedEvent, string, string, int)"/>.</summary>
    public readonly record struct TrackedReceivedEvent(ITrackedEvent TrackedEvent, DateTimeOffset TriggeredAt, string MemberName, string FilePath, int LineNumber);

    /// <summary>The stored session that was not resumed; records from its last half hour are filed under it.</summary>
    public readonly record struct FormerSessionInfo(long SessionId, DateTimeOffset LastUpdated, StorageMetadata Metadata);
}
