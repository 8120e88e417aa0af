namespace VantorsMatch.Analytics.Events;

/// <summary>The application is quitting.</summary>
public sealed record AppClosed : MemberlessRecord
{
    public const string EventName = "app_closed";

    public override string GetEventName() => EventName;
}
