namespace VantorsMatch.Analytics.Events;

/// <summary>The terms and the privacy policy were shown to the player for the first time; tracking it sends the queued events at once.</summary>
public sealed record TosPresented : MemberlessRecord
{
    public const string EventName = "tos_presented";

    public override string GetEventName() => EventName;

    public override bool IsFlushEvent() => true;
}
