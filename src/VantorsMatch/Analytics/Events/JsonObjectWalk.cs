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
    private readonly JsonReader _reader;
    private readonly string _eventName;
    private string? _pendingName;
    private bool _ended;

    /// <summary>Reads the start of the object.</summary>
    public JsonObjectWalk(JsonReader reader, string eventName)
    {
        this._reader = reader;
        this._eventName = eventName;
        JsonExtensions.ReadStartObject(reader, eventName);
    }

    public void Visit(JsonFieldData field)
    {
        if (_ended)
        {
            return;
        }

        if (_pendingName is null)
        {
            _pendingName = JsonExtensions.ReadPropertyNameOrEndObject(_reader, _eventName);
            if (_pendingName is null)
            {
                _ended = true;
                return;
            }
        }

        if (string.Equals(field.FieldName, _pendingName, StringComparison.Ordinal))
        {
            field.SetValue(JsonExtensions.ReadObject(_reader, field.TokenType, _eventName));
            _pendingName = null;
        }
        else if (!field.IsNullable)
        {
            throw new InvalidOperationException(JsonExtensions.READ_ERROR + _eventName + " expected field " + field.FieldName + " which was not read");
        }
    }

    /// <summary>Reads the end of the object and refuses it when a required field of those visited was not set.</summary>
    public void Finish(IEnumerable<JsonFieldData> visited)
    {
        if (!_ended)
        {
            // A name that no field took leaves its value unread, and this read then meets that value.
            JsonExtensions.ReadEndObject(_reader, _eventName);
            _ended = true;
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
            throw new InvalidOperationException(JsonExtensions.READ_ERROR + _eventName + " These fields were not set by the processor " + unset);
        }
    }
}
