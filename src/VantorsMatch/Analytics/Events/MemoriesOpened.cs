/*
 * Marks the opening by its event name alone, as it has no members.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The memories dialog opened.</summary>
public sealed record MemoriesOpened : MemberlessRecord
{
    public const string EventName = "memories_opened";

    public override string GetEventName() => EventName;
}
