namespace VantorsMatch.Analytics.Events;

/// <summary>The application lost focus.</summary>
public sealed record AppLostFocus : MemberlessRecord
{
    public const string EventName = "app_lost_focus";

    public override string GetEventName() => EventName;
}
