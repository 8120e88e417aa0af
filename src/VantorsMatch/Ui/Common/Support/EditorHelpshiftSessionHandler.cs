/*
 * Answers both count checks and the clear by raising the change event with 0 before the call
 * returns; initialisation, SDK events and authentication failures are ignored.
 */
namespace VantorsMatch.Ui.Common.Support;

/// <summary>Inside the editor nobody writes to the player: every count asked for is 0.</summary>
public sealed class EditorHelpshiftSessionHandler : IHelpshiftSessionHandler
{
    /// <summary>
    /// The empty first handler lets the event be raised without a null check.
    /// </summary>
    public event Action<int> UnreadMessageCountChangedEvent = static _ => { };

    public int MessageCount => 0;

    public void Initialize()
    {
    }

    public void HandleHelpshiftEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
    }

    public void AuthenticationFailedForUser(string reason)
    {
    }

    public void CheckForMessagesOnServer() => UnreadMessageCountChangedEvent(0);

    public void CheckForCachedMessages() => UnreadMessageCountChangedEvent(0);

    public void ClearMessageCount() => UnreadMessageCountChangedEvent(0);
}
