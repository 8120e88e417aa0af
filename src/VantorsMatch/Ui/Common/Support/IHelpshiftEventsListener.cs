namespace VantorsMatch.Ui.Common.Support;

/// <summary>What the support SDK reports to the game; it may report from its own thread.</summary>
public interface IHelpshiftEventsListener
{
    void HandleHelpshiftEvent(string eventName, IReadOnlyDictionary<string, object> eventData);

    void AuthenticationFailedForUser(string reason);
}
