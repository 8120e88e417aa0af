using System.Globalization;
using Host.Container;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Common.Support;

/// <summary>
/// The SDK's listener. The SDK may report from its own thread, so its events are only queued there (under a lock);
/// each frame the main loop takes the queued ones in their order and handles those it knows: an unread count, or an
/// agent's message (which asks the SDK for the new count).
/// </summary>
public sealed class HelpshiftSessionHandler : IHelpshiftSessionHandler, ITickable
{
    public const string RECEIVED_UNREAD_MESSAGE_COUNT = "receivedUnreadMessageCount";
    public const string AGENT_MESSAGE_RECEIVED = "agentMessageReceived";
    public const string COUNT = "count";

    private readonly Dictionary<string, Action<IReadOnlyDictionary<string, object>>> _handlers;
    private readonly Queue<HelpshiftMessage> _messages = new();
    private readonly object _messagesLock = new();
    private readonly IHelpshiftProvider _provider;
    private readonly ILogger _logger;

    public HelpshiftSessionHandler(IHelpshiftProvider provider, ILoggerFactory loggerFactory)
    {
        _provider = provider;
        _logger = loggerFactory.Create<HelpshiftSessionHandler>();
        _handlers = new Dictionary<string, Action<IReadOnlyDictionary<string, object>>>(StringComparer.Ordinal)
        {
            [RECEIVED_UNREAD_MESSAGE_COUNT] = OnUnreadMessageCount,
            [AGENT_MESSAGE_RECEIVED] = OnAgentMessage,
        };
    }

    public event Action<int> UnreadMessageCountChangedEvent = static _ => { };

    public int MessageCount { get; private set; }

    public void Initialize() => _provider.GetHelpshift()?.SetHelpshiftEventsListener(this);

    public void HandleHelpshiftEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
        lock (_messagesLock)
        {
            _messages.Enqueue(new HelpshiftMessage(eventName, eventData));
        }
    }

    public void AuthenticationFailedForUser(string reason)
    {
    }

    public void CheckForMessagesOnServer() => _provider.GetHelpshift()?.RequestUnreadMessageCount(true);

    public void CheckForCachedMessages() => _provider.GetHelpshift()?.RequestUnreadMessageCount(false);

    public void ClearMessageCount()
    {
        MessageCount = 0;
        UnreadMessageCountChangedEvent(0);
    }

    // The messages queued before this frame; any that handling them brings wait for the next frame.
    public void Tick()
    {
        int count;
        lock (_messagesLock)
        {
            count = _messages.Count;
        }
        for (var i = 0; i < count; i++)
        {
            HelpshiftMessage message;
            lock (_messagesLock)
            {
                message = _messages.Dequeue();
            }
            if (message.EventName != null && _handlers.TryGetValue(message.EventName, out var handler))
            {
                handler(message.EventData);
            }
        }
    }

    private void OnUnreadMessageCount(IReadOnlyDictionary<string, object> eventData)
    {
        if (eventData == null || !eventData.TryGetValue(COUNT, out var value))
        {
            return;
        }
        int count;
        try
        {
            count = Convert.ToInt32(value, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            _logger.Warn("The support chat reported an unread count that is not a number; it is ignored: " + exception.Message);
            return;
        }
        MessageCount = count;
        UnreadMessageCountChangedEvent(count);
    }

    private void OnAgentMessage(IReadOnlyDictionary<string, object> eventData) => CheckForCachedMessages();
}
