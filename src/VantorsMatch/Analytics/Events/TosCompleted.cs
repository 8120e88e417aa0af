namespace VantorsMatch.Analytics.Events;

/// <summary>The player went through the terms and the personalised-ads prompt, the first time.</summary>
public sealed record TosCompleted : MemberlessRecord
{
    public const string EventName = "tos_completed";

    public override string GetEventName() => EventName;
}
