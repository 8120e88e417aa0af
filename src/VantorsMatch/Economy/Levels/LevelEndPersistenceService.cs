/*
 * Detects a level cut short by the app stopping, using two storage entries: the pending end record
 * and the last level's metadata. Initialize first reports a record left by an earlier run, then
 * subscribes to the level events. From then on a level start writes both entries, and a completion
 * or quit deletes only the pending record. That record alone decides whether a forced quit is
 * reported; the metadata merely describes the level.
 */
using System.Globalization;
using Newtonsoft.Json;
using SharedModel.Levels;
using SharedModel.Logging;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// Makes a level that never ended visible: each level start stores the level's pending end record, which its
/// completion or quit removes. A record still there at the next start means the app stopped inside that level: the
/// listeners hear of a forced quit with the level's metadata and the tracker gets the stored record.
/// </summary>
public sealed class LevelEndPersistenceService : IPreviousForceQuitDetectionService, IDisposable
{
    public const string UNSENT_LEVEL_EVENTS_KEY = "unsent_level_events";
    public const string LAST_LEVEL_META_DATA_KEY = "last_saved_meta_data";
    public const string LOGGER_CONTEXT = "LevelEndEventPersistenceService";

    private readonly IStorageService _storage;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly LevelEvents _levelEvents;
    private readonly ILevelAnalyticsCollector _levelAnalyticsCollector;
    private readonly ITracker _tracker;
    private readonly ILogger _logger;
    private readonly EventSubscriptions _subscriptions = new();

    public LevelEndPersistenceService(IStorageService storage, IPublicBoardEvents publicBoardEvents, LevelEvents levelEvents,
        ILevelAnalyticsCollector levelAnalyticsCollector, ITracker tracker, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _storage = storage;
        _publicBoardEvents = publicBoardEvents;
        _levelEvents = levelEvents;
        _levelAnalyticsCollector = levelAnalyticsCollector;
        _tracker = tracker;
        _logger = loggerFactory.Create(LOGGER_CONTEXT);
    }

    public event Action<LevelMetaData>? OnPreviousForceQuitDetected;

    /// <summary>Once, in the boot, after the listeners of <see cref="OnPreviousForceQuitDetected"/> have subscribed.</summary>
    public void Initialize()
    {
        // Checked before the handlers are added, because the next level start overwrites the
        // record of the earlier run.
        if (_storage.HasKey(UNSENT_LEVEL_EVENTS_KEY))
        {
            ReportForcedQuit();
        }
        // Existing subscriptions mean the handlers are already attached; adding them again would
        // run each one twice per event.
        if (_subscriptions.Count > 0)
        {
            return;
        }
        _subscriptions.Add(() => _publicBoardEvents.OnLevelQuit += OnLevelQuit, () => _publicBoardEvents.OnLevelQuit -= OnLevelQuit);
        _subscriptions.Add(() => _levelEvents.OnLevelStarted += OnLevelStarted, () => _levelEvents.OnLevelStarted -= OnLevelStarted);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelCompleted += OnLevelCompleted, () => _publicBoardEvents.OnLevelCompleted -= OnLevelCompleted);
    }

    /// <summary>
    /// Leaves the stored record alone, so closing the app in the middle of a level still shows as a
    /// forced quit at the next start.
    /// </summary>
    public void Dispose() => _subscriptions.Dispose();

    private void OnLevelQuit(LevelQuitEventArgs args) => DeletePendingRecord();

    private void OnLevelCompleted(LevelCompletedEventArgs args) => DeletePendingRecord();

    private void ReportForcedQuit()
    {
        // The lambda returns a reason to reject the data, or null to accept it. When the metadata
        // cannot be loaded, listeners still hear of the forced quit, with an empty LevelMetaData.
        var metaData = _storage.TryLoad<LevelMetaData>(LAST_LEVEL_META_DATA_KEY, static data => data == null ? "it is empty" : null, out var stored)
            ? stored
            : new LevelMetaData();
        OnPreviousForceQuitDetected?.Invoke(metaData);
        try
        {
            var text = _storage.Load<string>(UNSENT_LEVEL_EVENTS_KEY);
            // The stored text is the JSON that OnLevelStarted wrote with WriteEvent, so ReadEvent
            // has to stay able to read what WriteEvent produces.
            var record = new LevelEnd4();
            using (var reader = new JsonTextReader(new StringReader(text)))
            {
                record.ReadEvent(reader);
            }
            _tracker.Track(record);
        }
        catch (Exception exception)
        {
            _logger.Error(exception.Message);
        }
        finally
        {
            // Deleted whether or not tracking worked, so an unreadable record is logged once and
            // not reported again at each start.
            _storage.Delete(UNSENT_LEVEL_EVENTS_KEY);
        }
    }

    private void OnLevelStarted(LevelMetaData metaData, long gameRoundId, int objectiveAmount, int startingMoves, int lifeCount, string objectives,
        SwitcherLevelDifficulty difficulty)
    {
        // The collector gets the starting moves before it is asked for the end record, so its
        // progress state is already that of the new level.
        _levelAnalyticsCollector.UpdateCurrentProgressState(startingMoves);
        // The collector may give no record; then no new pending record is stored for this level,
        // though its metadata still is.
        if (_levelAnalyticsCollector.GetLevelEnd4EventForForcedQuitTracking() is { } record)
        {
            using var text = new StringWriter(CultureInfo.InvariantCulture);
            /// <summary>
            /// The writer is closed before the text is read, so the JSON is complete; a
            /// StringWriter still returns its text after being closed.
            /// </summary>
            using (var writer = new JsonTextWriter(text))
            {
                record.WriteEvent(writer);
            }
            _storage.Save(UNSENT_LEVEL_EVENTS_KEY, text.ToString());
        }
        _storage.Save(LAST_LEVEL_META_DATA_KEY, metaData);
    }

    /// <summary>
    /// The metadata entry stays behind on purpose of lookup only: it is read just when a pending
    /// record exists, and the next level start replaces it.
    /// </summary>
    private void DeletePendingRecord()
    {
        if (_storage.HasKey(UNSENT_LEVEL_EVENTS_KEY))
        {
            _storage.Delete(UNSENT_LEVEL_EVENTS_KEY);
        }
    }
}
