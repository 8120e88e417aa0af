using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>A stored event whose name no record answers to any more: its properties as they were stored.</summary>
public sealed class OutdatedTrackedEvent : ITrackedEvent
{
    private readonly string _eventName;
    private readonly OrderedDictionary<string, object?> _properties = new(StringComparer.Ordinal);

    public OutdatedTrackedEvent(string eventName)
    {
        this._eventName = eventName;
    }

    /// <summary>The stored keys in the order they were first read, each with its last value.</summary>
    public IReadOnlyDictionary<string, object?> Properties => _properties;

    public string GetEventName() => _eventName;

    /// <summary>Takes the object's primitive values by key; a nested object or array is not descended and reads as nothing.</summary>
    public void ReadEvent(JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
        {
            return;
        }

        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.EndObject)
            {
                return;
            }

            if (reader.TokenType == JsonToken.PropertyName && reader.Value is string key)
            {
                reader.Read();
                _properties[key] = reader.TokenType is JsonToken.Integer or JsonToken.Float or JsonToken.String or JsonToken.Boolean ? reader.Value : null;
            }
        }
    }

    public void WriteEvent(JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in _properties)
        {
            writer.WritePropertyName(key);
            writer.WriteValue(value);
        }

        writer.WriteEndObject();
    }

    public int GetMessageSizeInBytes() => JsonExtensions.GetSizeInBytes(this);

    public bool IsFlushEvent() => false;
}
