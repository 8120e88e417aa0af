/*
 * Ties one JSON key to one property of a record through four delegates: get and write for output,
 * read and set for input. RecordSchema builds these and calls them in member order.
 */
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>A record member of one value type, with the writer call and the field getter of that type.</summary>
internal sealed class RecordMember<TRecord, TValue> : IRecordMember<TRecord>
{
    private readonly Func<TRecord, TValue> _get;
    private readonly Action<TRecord, TValue> _set;
    private readonly Action<JsonWriter, TValue> _write;
    private readonly Func<JsonFieldData, TValue> _read;

    public RecordMember(
        string key,
        JsonToken kind,
        bool isOptional,
        Func<TRecord, TValue> get,
        Action<TRecord, TValue> set,
        Action<JsonWriter, TValue> write,
        Func<JsonFieldData, TValue> read)
    {
        Key = key;
        Kind = kind;
        IsOptional = isOptional;
        _get = get;
        _set = set;
        _write = write;
        _read = read;
    }

    public string Key { get; }

    public JsonToken Kind { get; }

    public bool IsOptional { get; }

    public void Write(TRecord record, JsonWriter writer)
    {
        var value = _get(record);
        // An absent optional value drops its key as well; a required null goes on to the writer.
        // For a plain int the null test is simply false, so 0 is written.
        if (IsOptional && value is null)
        {
            return;
        }

        writer.WritePropertyName(Key);
        _write(writer, value);
    }

    public void Assign(TRecord record, JsonFieldData field)
    {
        // An optional key missing from the JSON leaves the record's present value alone instead of
        // clearing it.
        if (IsOptional && !field.HasBeenSet)
        {
            return;
        }

        _set(record, _read(field));
    }
}
