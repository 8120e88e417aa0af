using System.Globalization;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>
/// Reads the JSON object of a record whose members are all required, one member per call, through the same walk
/// as <see cref="JsonBlobDeserializer"/>: the keys must come in the record's own order with values of the expected
/// kind, and nothing else may stand in the object. A record takes its values only after <see cref="End"/> succeeds,
/// so a failed read leaves it unchanged.
/// </summary>
internal sealed class RequiredFieldsReader
{
    private readonly JsonObjectWalk _walk;
    private readonly List<JsonFieldData> _fields = new();
    private bool _ended;

    public RequiredFieldsReader(JsonReader reader, string eventName)
    {
        _walk = new JsonObjectWalk(reader, eventName);
    }

    public string String(string key) => (string?)Value(key, JsonToken.String) ?? string.Empty;

    public int Int(string key) => checked((int)Long(key));

    public long Long(string key) => Value(key, JsonToken.Integer) is { } value ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : 0;

    public bool Bool(string key) => Value(key, JsonToken.Boolean) is true;

    public void End()
    {
        if (!_ended)
        {
            _ended = true;
            _walk.Finish(_fields);
        }
    }

    /// <summary>Writes the record as compact invariant text and counts its UTF-16 bytes.</summary>
    public static int SizeInBytes(ITrackedEvent trackedEvent) => JsonExtensions.GetSizeInBytes(trackedEvent);

    private object? Value(string key, JsonToken kind)
    {
        var field = new JsonFieldData(key, kind, false);
        _fields.Add(field);
        _walk.Visit(field);
        return field.HasBeenSet ? GetValue(field) : null;
    }

    private static object? GetValue(JsonFieldData field) => field.TokenType switch
    {
        JsonToken.Integer => field.GetLongValue(),
        JsonToken.Boolean => field.GetBooleanValue(),
        _ => field.GetStringValue(),
    };
}
