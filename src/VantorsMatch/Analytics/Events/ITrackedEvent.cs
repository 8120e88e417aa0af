using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>One generated analytics event record, as the tracker and its stores know it.</summary>
public interface ITrackedEvent
{
    string GetEventName();

    /// <summary>Fills the record from the JSON object at the reader's position.</summary>
    void ReadEvent(JsonReader reader);

    /// <summary>Writes the record as one JSON object at the writer's position.</summary>
    void WriteEvent(JsonWriter writer);

    /// <summary>The cached size of the record's JSON text, in bytes.</summary>
    int GetMessageSizeInBytes();

    /// <summary>True when tracking this record must send the queued events at once.</summary>
    bool IsFlushEvent();
}
