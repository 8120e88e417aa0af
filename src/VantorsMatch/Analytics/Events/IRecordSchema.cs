using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>What <see cref="GeneratedRecord"/> asks of its class's member list.</summary>
internal interface IRecordSchema
{
    void WriteMembers(GeneratedRecord record, JsonWriter writer);

    void Read(GeneratedRecord record, JsonReader reader, string eventName);
}
