using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>Reads one record object against the record's ordered list of fields and fills those very fields.</summary>
public sealed class JsonBlobDeserializer
{
    private readonly List<JsonFieldData> _fields;

    public JsonBlobDeserializer(List<JsonFieldData> fields)
    {
        this._fields = fields;
    }

    /// <summary>Reads the object from its start to its end; the event name serves only in messages.</summary>
    public void ProcessJsonBlob(JsonReader reader, string eventName)
    {
        var walk = new JsonObjectWalk(reader, eventName);
        foreach (var field in _fields)
        {
            walk.Visit(field);
        }

        walk.Finish(_fields);
    }
}
