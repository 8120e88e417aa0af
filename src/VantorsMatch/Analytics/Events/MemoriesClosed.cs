namespace VantorsMatch.Analytics.Events;

/// <summary>The memories dialog closed without a trip to another world.</summary>
public sealed record MemoriesClosed : MemberlessRecord
{
    public const string EventName = "memories_closed";

    public override string GetEventName() => EventName;
}
