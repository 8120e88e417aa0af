/*
 * Replaces the support inbox in the dialog tests with one that needs no server: the test drives
 * the unread count through Raise, and clear requests are merely counted.
 */
using VantorsMatch.Ui.Common.Support;

namespace VantorsMatch.Tests.Ui.Common.Settings;

/// <summary>A support inbox whose unread count the test sets and raises.</summary>
internal sealed class FakeInbox : IHelpshiftSessionHandler
{
    public event Action<int>? UnreadMessageCountChangedEvent;

    public int MessageCount { get; set; }

    public int Cleared { get; private set; }

    public void Raise(int count)
    {
        // Stored before the event fires, so a handler reading MessageCount sees the number it was
        // passed.
        MessageCount = count;
        UnreadMessageCountChangedEvent?.Invoke(count);
    }

    public void Initialize()
    {
    }

    public void CheckForMessagesOnServer()
    {
    }

    public void CheckForCachedMessages()
    {
    }

    /// <summary>
    /// Leaves MessageCount as it is and raises no event.
    /// </summary>
    public void ClearMessageCount() => Cleared++;

    public void HandleHelpshiftEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
    }

    public void AuthenticationFailedForUser(string reason)
    {
    }
}
