using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>A test without an assignment received its code defaults, because no remote values were there for it.</summary>
public sealed record AbTestDefaultValueAssigned2 : ITrackedEvent
{
    public const string EventName = "ab_test_default_value_assigned2";
    public const string paramTestName = "test_name";

    private int _messageSizeInBytes;

    public AbTestDefaultValueAssigned2(string testName)
    {
        TestName = testName ?? throw new ArgumentNullException(nameof(testName), nameof(testName) + " is not nullable");
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    /// <summary>An empty record, to be filled by <see cref="ReadEvent"/>.</summary>
    public AbTestDefaultValueAssigned2()
    {
        TestName = null!;
    }

    public string TestName { get; private set; }

    public string GetEventName() => EventName;

    public void ReadEvent(JsonReader reader)
    {
        var fields = new RequiredFieldsReader(reader, EventName);
        var testName = fields.String(paramTestName);
        fields.End();
        TestName = testName;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    public void WriteEvent(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(paramTestName);
        writer.WriteValue(TestName);
        writer.WriteEndObject();
    }

    public int GetMessageSizeInBytes() => _messageSizeInBytes;

    public bool IsFlushEvent() => false;
}
