/*
 * Exercises OfflineStorage, which keeps unsent events grouped by session under a byte cap and
 * saves them as text in the stored settings. Each test writes through one storage, or puts raw
 * text straight into the settings, and then loads through a new storage over the same settings
 * object. Loading is checked for the current format, for the older bare array, and for damaged
 * text. Warnings are read back from the recording log, which the DEBUG filter leaves open.
 */
using Host.Settings;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Tests.Analytics.Events;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker;

public sealed class OfflineStorageTests : IDisposable
{
    private static readonly DateTimeOffset At = DateTimeOffset.FromUnixTimeMilliseconds(1700000000000);
    /// <summary>
    /// StorageMetadata is the key of a session and compares by value, so the tests can look up
    /// entries with equal instances. The last argument, the batch id, is left null for offline
    /// sessions.
    /// </summary>
    private static readonly StorageMetadata First = new("1.0", 1, null);
    private static readonly StorageMetadata Second = new("1.0", 2, null);

    private readonly TemporaryFolder _folder = new();
    private readonly RecordingHostLog _output = new();
    private readonly StoredSettings _settings;

    public OfflineStorageTests()
    {
        _settings = new StoredSettings(Path.Combine(_folder.Path, StoredSettings.FILE_NAME), _output);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ALowerCapDropsTheOldestEventsOfTheFirstSessionsAndAHigherOneNothing()
    {
        var storage = NewStorage();
        storage.AddEventsToOfflineStorage([Event("a"), Event("b")], First);
        storage.AddEventsToOfflineStorage([Event("c")], Second);
        // The test events have names of one letter, so they are all the same size and a cap can be
        // given as a number of events.
        var size = Event("a").TrackedEvent.GetMessageSizeInBytes();

        storage.AdjustStorageSize(10 * size);
        Assert.Equal(3, storage.EventCount);

        // Three events are stored and two fit, so "a", the oldest of the first session, goes,
        // while "b" and "c" stay.
        storage.AdjustStorageSize(2 * size);

        Assert.Equal(["b"], storage.StoredSessions[First].Select(e => e.TrackedEvent.GetEventName()));
        Assert.Equal(2 * size, storage.Size);

        storage.AdjustStorageSize(size);
        // Dropping "b" empties the first session, and its entry must go with it rather than stay
        // as an empty list.
        Assert.False(storage.StoredSessions.ContainsKey(First));
        Assert.Contains(_output.Lines, l => l.StartsWith("[WARN] Dropped a stored event of type b because its size of " + size + " bytes", StringComparison.Ordinal));
    }

    [Fact]
    public void AFullStorageMakesRoomInTheNewEventsOwnSessionFirstAndRefusesAnEventLargerThanTheCap()
    {
        var size = Event("a").TrackedEvent.GetMessageSizeInBytes();
        var storage = NewStorage(3 * size);
        storage.AddEventsToOfflineStorage([Event("a")], First);
        storage.AddEventsToOfflineStorage([Event("b"), Event("c")], Second);

        // The storage is exactly full. Room comes from the session that receives the event, so "b"
        // is dropped although "a" in the other session was stored earlier.
        storage.AddEventsToOfflineStorage([Event("d")], Second);

        Assert.Equal(["a"], storage.StoredSessions[First].Select(e => e.TrackedEvent.GetEventName()));
        Assert.Equal(["c", "d"], storage.StoredSessions[Second].Select(e => e.TrackedEvent.GetEventName()));

        // The name alone is as long as the cap, so the event can never fit. It must be refused
        // without evicting anything, which leaves the count at 3.
        storage.AddEventsToOfflineStorage([new ReceivedEvent(new TestEvent(new string('x', 3 * size)), At)], First);
        Assert.Equal(3, storage.EventCount);
    }

    [Fact]
    public void SavedSessionsLoadBackWithTheirRecordsAndOutdatedNamesKeepTheirProperties()
    {
        var storage = NewStorage();
        var record = new AbTestAssigned4("egp_ads", 3, 2);
        storage.AddEventsToOfflineStorage([new ReceivedEvent(record, At), Event("gone")], First);
        // A session without an id is stored too, and its null must come back as null for the keys
        // to match.
        storage.AddEventsToOfflineStorage([Event("other")], new StorageMetadata("0.9", null, null));

        storage.SaveOfflineStorageEvents();
        var loaded = NewStorage().LoadOfflineEvents(EventDefinitionInfo.DeserializationTypes);

        Assert.Equal([First, new StorageMetadata("0.9", null, null)], loaded.Keys);
        Assert.Equal(record, loaded[First][0].TrackedEvent);
        Assert.Equal(At, loaded[First][0].TriggeredAt);
        // "gone" has no entry in DeserializationTypes, so it loads as an OutdatedTrackedEvent that
        // keeps its raw properties and can still be sent.
        var outdated = Assert.IsType<OutdatedTrackedEvent>(loaded[First][1].TrackedEvent);
        Assert.Equal("{\"value\":1}", JsonExtensions.ToCompactJson(outdated.WriteEvent));
        // The stored count is that of sessions here: two, though three events were saved.
        Assert.Equal(2, _settings.GetInt(OfflineStorage.StoredSettingsKeyCount));
    }

    [Fact]
    public void ABrokenEventIsSkippedAndTheEventsAfterItAreStillRead()
    {
        _settings.SetInt(OfflineStorage.StoredSettingsKeyCount, 1);
        // A session is stored as a header object followed by an array of its events. The first
        // event lacks two required fields, the second has a number for a name, and only the third
        // is sound. The reader must stay aligned after each failure to reach it.
        _settings.SetString("tracking_event_storage3",
            "[{\"app_version\":\"1.0\",\"session_id\":\"\",\"event_count\":3},[" +
            "{\"name\":\"ab_test_assigned4\",\"triggered_at\":1,\"event_info\":{\"ab_test_name\":\"x\"}}," +
            "{\"name\":5,\"triggered_at\":1,\"event_info\":{}}," +
            "{\"name\":\"ab_test_default_value_assigned2\",\"triggered_at\":2,\"event_info\":{\"test_name\":\"t\"}}]]");

        var loaded = NewStorage().LoadOfflineEvents(EventDefinitionInfo.DeserializationTypes);

        // The empty session_id in the text is read as null.
        var events = Assert.Single(loaded, s => s.Key == new StorageMetadata("1.0", null, null)).Value;
        Assert.Equal(new AbTestDefaultValueAssigned2("t"), Assert.Single(events).TrackedEvent);
        Assert.Contains(_output.Lines, l => l == "[WARN] Error reading offline storage event ab_test_assigned4 These fields were not set by the processor ab_test_version ab_test_case ");
        // With no usable name, the message gives the event's index in the array, 1, instead.
        Assert.Contains(_output.Lines, l => l == "[WARN] Error reading offline storage event 1 name field should be a string but is a Integer. Aborting");
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("tracking_event_storage", "{\"not\":\"an array\"}")]
    [InlineData("tracking_event_storage3", "[{\"app_version\":1}]")]
    public void NothingUsableStoredLoadsEmpty(string? key, string? text)
    {
        // The count claims one entry in each case, while the text is absent, an object instead of
        // an array, or a header with a numeric version and no events.
        _settings.SetInt(OfflineStorage.StoredSettingsKeyCount, 1);
        if (key is not null)
        {
            _settings.SetString(key, text!);
        }

        Assert.Empty(NewStorage().LoadOfflineEvents(EventDefinitionInfo.DeserializationTypes));
    }

    [Fact]
    public void AFirstFormatArrayLoadsAsOneSessionOfAnUnknownVersion()
    {
        _settings.SetInt(OfflineStorage.StoredSettingsKeyCount, 1);
        // The older key without a suffix holds a bare array of events with no header, hence the
        // version "unknown" and the null ids.
        _settings.SetString("tracking_event_storage", "[{\"name\":\"ab_test_default_value_assigned2\",\"triggered_at\":5,\"event_info\":{\"test_name\":\"t\"}}]");

        var loaded = NewStorage().LoadOfflineEvents(EventDefinitionInfo.DeserializationTypes);

        Assert.Single(Assert.Single(loaded, s => s.Key == new StorageMetadata("unknown", null, null)).Value);
        NewStorage().ClearOfflineStorage();
        // Clearing removes the older key as well, otherwise its events would load again at the
        // next start. The count key stays present.
        Assert.False(_settings.HasKey("tracking_event_storage"));
        Assert.True(_settings.HasKey(OfflineStorage.StoredSettingsKeyCount));
    }

    [Fact]
    public void EveryRecordOfTheTableComesBackFromStoredTextAndSavesAgainAsItWas()
    {
        _settings.SetInt(OfflineStorage.StoredSettingsKeyCount, RecordFixture.Lines.Count);
        // The fixture lines are joined into one array of the older format, so every known event
        // type passes through the loader in a single call.
        _settings.SetString("tracking_event_storage", "[" + string.Join(",", RecordFixture.Lines) + "]");

        var events = Assert.Single(NewStorage().LoadOfflineEvents(EventDefinitionInfo.DeserializationTypes)).Value;

        Assert.Equal(RecordFixture.Records.Select(r => r.Name), events.Select(e => e.TrackedEvent.GetEventName()));
        // An OutdatedTrackedEvent would still keep the name and properties, so this shows that
        // each name resolved to its own record type.
        Assert.All(events, e => Assert.IsAssignableFrom<GeneratedRecord>(e.TrackedEvent));
        // Comparing the rewritten text catches a changed field order, number format or null
        // handling that comparing names would miss.
        Assert.Equal(RecordFixture.Lines, events.Select(e => JsonExtensions.ToCompactJson(writer => JsonExtensions.WriteStoredEvent(writer, e))));
        Assert.DoesNotContain(_output.Lines, l => l.StartsWith("[WARN]", StringComparison.Ordinal));
    }

    private OfflineStorage NewStorage(int cap = OfflineStorage.DefaultStorageSize) => new(_settings, new MultiLevelLog(_output), TrackerLogLevel.DEBUG, cap);

    private static ReceivedEvent Event(string name) => new(new TestEvent(name), At);
}
