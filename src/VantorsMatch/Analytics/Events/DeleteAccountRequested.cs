namespace VantorsMatch.Analytics.Events;

/// <summary>The player confirmed the deletion of the account.</summary>
public sealed record DeleteAccountRequested : MemberlessRecord
{
    public const string EventName = "delete_account_requested";

    public override string GetEventName() => EventName;
}
