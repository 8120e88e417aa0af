using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>The shared form of the A/B records that name a test with its version and case.</summary>
public abstract record AbTestEventRecord : ITrackedEvent
{
    public const string paramAbTestName = "ab_test_name";
    public const string paramAbTestVersion = "ab_test_version";
    public const string paramAbTestCase = "ab_test_case";

    private int _messageSizeInBytes;

    /// <summary>An empty record, to be filled by <see cref="ReadEvent"/>.</summary>
    protected AbTestEventRecord()
    {
        AbTestName = null!;
    }

    protected AbTestEventRecord(string abTestName, int abTestVersion, int abTestCase)
    {
        AbTestName = abTestName ?? throw new ArgumentNullException(nameof(abTestName), nameof(abTestName) + " is not nullable");
        AbTestVersion = abTestVersion;
        AbTestCase = abTestCase;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    public string AbTestName { get; private set; }

    public int AbTestVersion { get; private set; }

    public int AbTestCase { get; private set; }

    public abstract string GetEventName();

    public void ReadEvent(JsonReader reader)
    {
        var fields = new RequiredFieldsReader(reader, GetEventName());
        var name = fields.String(paramAbTestName);
        var version = fields.Int(paramAbTestVersion);
        var testCase = fields.Int(paramAbTestCase);
        fields.End();
        AbTestName = name;
        AbTestVersion = version;
        AbTestCase = testCase;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    public void WriteEvent(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(paramAbTestName);
        writer.WriteValue(AbTestName);
        writer.WritePropertyName(paramAbTestVersion);
        writer.WriteValue(AbTestVersion);
        writer.WritePropertyName(paramAbTestCase);
        writer.WriteValue(AbTestCase);
        writer.WriteEndObject();
    }

    public int GetMessageSizeInBytes() => _messageSizeInBytes;

    public bool IsFlushEvent() => false;
}
