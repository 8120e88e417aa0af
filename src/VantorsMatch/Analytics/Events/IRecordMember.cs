using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>
/// One member of a record class: its key, the token kind its value is read as, and whether it may be absent.
/// Contravariant, so that a record class that adds members to a shared family keeps the family's members.
/// </summary>
internal interface IRecordMember<in TRecord>
{
    string Key { get; }

    JsonToken Kind { get; }

    bool IsOptional { get; }

    /// <summary>Writes the key and the value; an absent optional member writes nothing.</summary>
    void Write(TRecord record, JsonWriter writer);

    /// <summary>Takes the value of a read field through its typed getter; an unset optional field leaves the member absent.</summary>
    void Assign(TRecord record, JsonFieldData field);
}
