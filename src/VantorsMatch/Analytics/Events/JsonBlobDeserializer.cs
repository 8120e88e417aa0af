using System.Text;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>
/// Reads one record object against the record's ordered list of fields and fills those very fields. The keys must
/// come in the list's order with values of the expected kind; an optional field may be missing anywhere; nothing
/// else may stand in the object.
/// </summary>
public sealed class JsonBlobDeserializer
{
    private readonly List<JsonFieldData> _fields;

    public JsonBlobDeserializer(List<JsonFieldData> fields)
    {
        _fields = fields;
    }

    /// <summary>Reads the object from its start to its end; the event name serves only in messages.</summary>
    public void ProcessJsonBlob(JsonReader reader, string eventName)
    {
        JsonExtensions.ReadStartObject(reader, eventName);
        string? pendingName = null;
        var ended = false;
        foreach (var field in _fields)
        {
            if (pendingName is null)
            {
                pendingName = JsonExtensions.ReadPropertyNameOrEndObject(reader, eventName);
                if (pendingName is null)
                {
                    ended = true;
                    break;
                }
            }

            if (string.Equals(field.FieldName, pendingName, StringComparison.Ordinal))
            {
                field.SetValue(JsonExtensions.ReadFieldValue(reader, field.TokenType, eventName));
                pendingName = null;
            }
            else if (!field.IsNullable)
            {
                throw new InvalidOperationException(JsonExtensions.READ_ERROR + eventName + " expected field " + field.FieldName + " which was not read");
            }
        }

        if (!ended)
        {
            // A name that no field took leaves its value unread, and this read then meets that value.
            JsonExtensions.ReadEndObject(reader, eventName);
        }

        StringBuilder? unset = null;
        foreach (var field in _fields)
        {
            if (!field.IsNullable && !field.HasBeenSet)
            {
                (unset ??= new StringBuilder()).Append(field.FieldName).Append(' ');
            }
        }

        if (unset is not null)
        {
            throw new InvalidOperationException(JsonExtensions.READ_ERROR + eventName + " These fields were not set by the processor " + unset);
        }
    }
}
