namespace VantorsMatch.Analytics.Events;

/// <summary>The player reached the end of content.</summary>
public sealed record EocReached2 : MemberlessRecord
{
    public const string EventName = "eoc_reached2";

    public override string GetEventName() => EventName;
}
