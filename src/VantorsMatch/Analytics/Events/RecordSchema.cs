using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>
/// The members of one record class in schema order, which is the order of the keys in its JSON object. Writing and
/// reading both walk this one list, so a record cannot write its keys in one order and expect them in another.
/// </summary>
internal sealed class RecordSchema<TRecord> : IRecordSchema
    where TRecord : GeneratedRecord
{
    private readonly List<IRecordMember<TRecord>> _members = [];

    public RecordSchema()
    {
    }

    private RecordSchema(IEnumerable<IRecordMember<TRecord>> members)
    {
        _members.AddRange(members);
    }

    /// <summary>These members, first, for a record class of the family that adds its own after them.</summary>
    public RecordSchema<TDerived> ThenFor<TDerived>()
        where TDerived : TRecord => new(_members);

    public RecordSchema<TRecord> Int(string key, Func<TRecord, int> get, Action<TRecord, int> set) =>
        With(new RecordMember<TRecord, int>(key, JsonToken.Integer, false, get, set, static (w, v) => w.WriteValue(v), static f => f.GetIntValue()));

    public RecordSchema<TRecord> OptionalInt(string key, Func<TRecord, int?> get, Action<TRecord, int?> set) =>
        With(new RecordMember<TRecord, int?>(key, JsonToken.Integer, true, get, set, static (w, v) => w.WriteValue(v), static f => f.GetIntValue()));

    public RecordSchema<TRecord> Long(string key, Func<TRecord, long> get, Action<TRecord, long> set) =>
        With(new RecordMember<TRecord, long>(key, JsonToken.Integer, false, get, set, static (w, v) => w.WriteValue(v), static f => f.GetLongValue()));

    public RecordSchema<TRecord> OptionalLong(string key, Func<TRecord, long?> get, Action<TRecord, long?> set) =>
        With(new RecordMember<TRecord, long?>(key, JsonToken.Integer, true, get, set, static (w, v) => w.WriteValue(v), static f => f.GetLongValue()));

    /// <summary>A 32-bit float, written in the shortest text that reads back as the same 32-bit value.</summary>
    public RecordSchema<TRecord> Float(string key, Func<TRecord, float> get, Action<TRecord, float> set) =>
        With(new RecordMember<TRecord, float>(key, JsonToken.Float, false, get, set, static (w, v) => w.WriteValue(v), static f => f.GetFloatValue()));

    public RecordSchema<TRecord> Double(string key, Func<TRecord, double> get, Action<TRecord, double> set) =>
        With(new RecordMember<TRecord, double>(key, JsonToken.Float, false, get, set, static (w, v) => w.WriteValue(v), static f => f.GetDoubleValue()));

    public RecordSchema<TRecord> Bool(string key, Func<TRecord, bool> get, Action<TRecord, bool> set) =>
        With(new RecordMember<TRecord, bool>(key, JsonToken.Boolean, false, get, set, static (w, v) => w.WriteValue(v), static f => f.GetBooleanValue()));

    public RecordSchema<TRecord> OptionalBool(string key, Func<TRecord, bool?> get, Action<TRecord, bool?> set) =>
        With(new RecordMember<TRecord, bool?>(key, JsonToken.Boolean, true, get, set, static (w, v) => w.WriteValue(v), static f => f.GetBooleanValue()));

    /// <summary>A required text; only an empty record that was never read holds null, which is written as null.</summary>
    public RecordSchema<TRecord> String(string key, Func<TRecord, string> get, Action<TRecord, string> set) =>
        With(new RecordMember<TRecord, string>(key, JsonToken.String, false, get, set, static (w, v) => w.WriteValue(v), static f => f.GetStringValue()));

    public RecordSchema<TRecord> OptionalString(string key, Func<TRecord, string?> get, Action<TRecord, string?> set) =>
        With(new RecordMember<TRecord, string?>(key, JsonToken.String, true, get, set, static (w, v) => w.WriteValue(v), static f => f.GetStringValue()));

    /// <summary>
    /// An optional text that carries a JSON object. It travels as a JSON string; reading must hand it to the
    /// member's own setter, which checks it.
    /// </summary>
    public RecordSchema<TRecord> JsonText(string key, Func<TRecord, string?> get, Action<TRecord, string?> validatingSet) =>
        With(new RecordMember<TRecord, string?>(key, JsonToken.String, true, get, validatingSet, static (w, v) => w.WriteValue(v), static f => f.GetJsonValue()));

    /// <summary>An enumeration member: its integer value is written and read, named or not.</summary>
    public RecordSchema<TRecord> Enum<TEnum>(string key, Func<TRecord, TEnum> get, Action<TRecord, TEnum> set)
        where TEnum : struct, Enum
    {
        if (Unsafe.SizeOf<TEnum>() != sizeof(int))
        {
            throw new ArgumentException("Analytics enumerations are 32-bit: " + typeof(TEnum).Name, nameof(TEnum));
        }

        return With(new RecordMember<TRecord, TEnum>(key, JsonToken.Integer, false, get, set, static (w, v) => w.WriteValue(ToInt(v)), static f => FromInt<TEnum>(f.GetIntValue())));
    }

    public void WriteMembers(GeneratedRecord record, JsonWriter writer)
    {
        var typed = (TRecord)record;
        foreach (var member in _members)
        {
            member.Write(typed, writer);
        }
    }

    /// <summary>
    /// Reads the whole object into the field list first, so that an object that does not fit leaves the record as
    /// it was; then takes the members in order.
    /// </summary>
    public void Read(GeneratedRecord record, JsonReader reader, string eventName)
    {
        var fields = new List<JsonFieldData>(_members.Count);
        foreach (var member in _members)
        {
            fields.Add(new JsonFieldData(member.Key, member.Kind, member.IsOptional));
        }

        new JsonBlobDeserializer(fields).ProcessJsonBlob(reader, eventName);
        var typed = (TRecord)record;
        for (var i = 0; i < _members.Count; i++)
        {
            _members[i].Assign(typed, fields[i]);
        }
    }

    // Every analytics enumeration is 32-bit.
    private static int ToInt<TEnum>(TEnum value)
        where TEnum : struct, Enum => Unsafe.As<TEnum, int>(ref value);

    private static TEnum FromInt<TEnum>(int value)
        where TEnum : struct, Enum => Unsafe.As<int, TEnum>(ref value);

    private RecordSchema<TRecord> With(IRecordMember<TRecord> member)
    {
        _members.Add(member);
        return this;
    }
}
