namespace VantorsMatch.Analytics.Events;

/// <summary>The application gained focus.</summary>
public sealed record AppGainedFocus2 : MemberlessRecord
{
    public const string EventName = "app_gained_focus2";

    public override string GetEventName() => EventName;
}
