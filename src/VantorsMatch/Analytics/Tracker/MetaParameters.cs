using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>An event count for an envelope; batch bodies do not carry it.</summary>
public readonly struct MetaParameters
{
    public const string paramEventCount = "event_count";

    public MetaParameters(int eventCount)
    {
        EventCount = eventCount;
    }

    public int EventCount { get; }

    public void WriteJson(JsonWriter writer)
    {
        writer.WritePropertyName(paramEventCount);
        writer.WriteValue(EventCount);
    }
}
