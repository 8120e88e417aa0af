using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>
/// The one form of every analytics record: a compact JSON object with its members in schema order, read back
/// strictly, and the size of that text cached whenever a member changes. Equality, hash, printing and copying are
/// the record's own, the cached size included.
/// </summary>
public abstract record GeneratedRecord : ITrackedEvent
{
    private int _messageSizeInBytes;

    /// <summary>The class's member list; a static of the record class, so not part of its value.</summary>
    private protected abstract IRecordSchema Schema { get; }

    public abstract string GetEventName();

    /// <summary>Fills the record from the object at the reader; members that the object lacks keep their values.</summary>
    public void ReadEvent(JsonReader reader)
    {
        Schema.Read(this, reader, GetEventName());
        UpdateMessageSize();
    }

    public void WriteEvent(JsonWriter writer)
    {
        writer.WriteStartObject();
        Schema.WriteMembers(this, writer);
        writer.WriteEndObject();
    }

    public int GetMessageSizeInBytes() => _messageSizeInBytes;

    public virtual bool IsFlushEvent() => false;

    /// <summary>The guard of a required text in a member-wise constructor.</summary>
    protected static string Required(string value, string parameterName) =>
        value ?? throw new ArgumentNullException(parameterName, parameterName + " is not nullable");

    protected void UpdateMessageSize() => _messageSizeInBytes = JsonExtensions.GetSizeInBytes(this);

    /// <summary>The setter of an optional member: the size follows every change.</summary>
    protected void Resize<T>(ref T member, T value)
    {
        member = value;
        UpdateMessageSize();
    }
}
