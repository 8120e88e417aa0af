using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A record of the tracker's tests: a name, a number and, when asked, the flush flag.</summary>
internal sealed class TestEvent(string name, int value = 1, bool flush = false) : ITrackedEvent
{
    public string GetEventName() => name;

    public void ReadEvent(JsonReader reader) => throw new NotSupportedException();

    public void WriteEvent(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("value");
        writer.WriteValue(value);
        writer.WriteEndObject();
    }

    public int GetMessageSizeInBytes() => JsonExtensions.GetSizeInBytes(this);

    public bool IsFlushEvent() => flush;
}
