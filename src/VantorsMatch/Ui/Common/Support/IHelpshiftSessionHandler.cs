namespace VantorsMatch.Ui.Common.Support;

/// <summary>The customer-support chat's session: the SDK's events, turned into the player's unread-message count.</summary>
public interface IHelpshiftSessionHandler : IHelpshiftEventsListener
{
    /// <summary>The new unread count, raised on the main loop.</summary>
    event Action<int> UnreadMessageCountChangedEvent;

    int MessageCount { get; }

    /// <summary>Becomes the SDK's listener.</summary>
    void Initialize();

    void CheckForMessagesOnServer();

    void CheckForCachedMessages();

    /// <summary>The player is about to read them: the count is 0 again.</summary>
    void ClearMessageCount();
}
