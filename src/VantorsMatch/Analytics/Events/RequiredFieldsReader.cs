using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>
/// Reads the JSON object of a record whose members are all required: the keys must come in the record's own
/// order with values of the expected kind, and nothing else may stand in the object. A record takes its values
/// only after <see cref="End"/> succeeds, so a failed read leaves it unchanged.
/// </summary>
internal sealed class RequiredFieldsReader
{
    private const string ERROR = "Error reading offline storage event ";

    private readonly string eventName;
    private readonly JsonReader reader;
    private bool ended;
    private StringBuilder? unset;

    public RequiredFieldsReader(JsonReader reader, string eventName)
    {
        this.reader = reader;
        this.eventName = eventName;
        Expect(JsonToken.StartObject);
    }

    public string String(string key) => (string?)Value(key, JsonToken.String) ?? string.Empty;

    public int Int(string key) => checked((int)Long(key));

    public long Long(string key) => Value(key, JsonToken.Integer) is { } value ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : 0;

    public bool Bool(string key) => Value(key, JsonToken.Boolean) is true;

    public void End()
    {
        if (!ended)
        {
            Expect(JsonToken.EndObject);
        }

        if (unset is not null)
        {
            throw new InvalidOperationException(ERROR + eventName + " These fields were not set by the processor " + unset);
        }
    }

    /// <summary>Writes the record as compact invariant text and counts its UTF-16 bytes.</summary>
    public static int SizeInBytes(ITrackedEvent trackedEvent)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            trackedEvent.WriteEvent(writer);
        }

        return text.GetStringBuilder().Length * sizeof(char);
    }

    private object? Value(string key, JsonToken kind)
    {
        if (ended || !ReadPropertyName(out var name))
        {
            (unset ??= new StringBuilder()).Append(key).Append(' ');
            return null;
        }

        if (!string.Equals(name, key, StringComparison.Ordinal))
        {
            throw new InvalidOperationException(ERROR + eventName + " expected field " + key + " which was not read");
        }

        Read();
        if (reader.TokenType != kind)
        {
            throw new InvalidOperationException($"{ERROR}{eventName} field should be a {kind} but is a {reader.TokenType}");
        }

        return reader.Value;
    }

    private bool ReadPropertyName(out string name)
    {
        Read();
        if (reader.TokenType == JsonToken.EndObject)
        {
            ended = true;
            name = string.Empty;
            return false;
        }

        if (reader.TokenType != JsonToken.PropertyName)
        {
            throw new InvalidOperationException($"{ERROR}{eventName}. Current token is not a property name as expected, but a {reader.TokenType}");
        }

        name = reader.Value as string ?? throw new InvalidOperationException(ERROR + eventName + " property is not a string.");
        return true;
    }

    private void Expect(JsonToken kind)
    {
        Read();
        if (reader.TokenType != kind)
        {
            throw new InvalidOperationException($"{ERROR}{eventName}. Expected to read {kind} but found {reader.TokenType}");
        }
    }

    // At the end of the text the token kind is None, which every expectation refuses.
    private void Read() => reader.Read();
}
