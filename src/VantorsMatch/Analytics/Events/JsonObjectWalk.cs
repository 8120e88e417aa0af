using System.Text;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>
/// The strict walk over one record object: the fields are visited in the record's order, each key must come in that
/// order, an optional field may be missing anywhere. <see cref="JsonBlobDeserializer"/> visits a whole list at once;
/// <see cref="RequiredFieldsReader"/> visits one field per call.
/// </summary>
internal sealed class JsonObjectWalk
{
    private readonly JsonReader reader;
    private readonly string eventName;
    private string? pendingName;
    private bool ended;

    /// <summary>Reads the start of the object.</summary>
    public JsonObjectWalk(JsonReader reader, string eventName)
    {
        this.reader = reader;
        this.eventName = eventName;
        JsonExtensions.ReadStartObject(reader, eventName);
    }

    public void Visit(JsonFieldData field)
    {
        if (ended)
        {
            return;
        }

        if (pendingName is null)
        {
            pendingName = JsonExtensions.ReadPropertyNameOrEndObject(reader, eventName);
            if (pendingName is null)
            {
                ended = true;
                return;
            }
        }

        if (string.Equals(field.FieldName, pendingName, StringComparison.Ordinal))
        {
            field.SetValue(JsonExtensions.ReadObject(reader, field.TokenType, eventName));
            pendingName = null;
        }
        else if (!field.IsNullable)
        {
            throw new InvalidOperationException(JsonExtensions.READ_ERROR + eventName + " expected field " + field.FieldName + " which was not read");
        }
    }

    /// <summary>Reads the end of the object and refuses it when a required field of those visited was not set.</summary>
    public void Finish(IEnumerable<JsonFieldData> visited)
    {
        if (!ended)
        {
            // A name that no field took leaves its value unread, and this read then meets that value.
            JsonExtensions.ReadEndObject(reader, eventName);
            ended = true;
        }

        StringBuilder? unset = null;
        foreach (var field in visited)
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
