namespace VantorsMatch.Ui.Common.Support;

/// <summary>The customer-support SDK: installed once, it reports its events to one listener, counts the unread messages and shows its screens over the game.</summary>
public interface IHelpshiftSdk
{
    void Install(string platformId, string domain, IReadOnlyDictionary<string, object> configuration);

    void SetHelpshiftEventsListener(IHelpshiftEventsListener listener);

    /// <summary>Asks for the unread count, from the server or from the SDK's cache; the answer is the event "receivedUnreadMessageCount".</summary>
    void RequestUnreadMessageCount(bool shouldFetchFromServer);

    void ShowFAQs(IReadOnlyDictionary<string, object> configuration);
}
