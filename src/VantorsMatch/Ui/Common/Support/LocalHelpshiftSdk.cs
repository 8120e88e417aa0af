using Host.Container;
using Host.Scenes;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Common.Support;

/// <summary>
/// The support SDK of this build: no support service is reachable from the desktop, so it stands in on the device. It
/// installs, reports to its listener as the SDK does (an unread count is the event "receivedUnreadMessageCount" with
/// its "count"), and shows a plain support screen with the player's id over the game. Nobody answers, so the count
/// only rises when <see cref="ReceiveAgentMessage"/> says an agent wrote, and reading the screen clears it.
/// </summary>
public sealed class LocalHelpshiftSdk : IHelpshiftSdk
{
    private readonly SceneManager _scenes;
    private readonly IObjectResolver _resolver;
    private readonly ILogger _logger;
    private IHelpshiftEventsListener? _listener;
    private LocalSupportScreen? _screen;

    public LocalHelpshiftSdk(SceneManager scenes, IObjectResolver resolver, ILoggerFactory loggerFactory)
    {
        _scenes = scenes;
        _resolver = resolver;
        _logger = loggerFactory.Create<LocalHelpshiftSdk>();
    }

    public bool IsInstalled { get; private set; }

    public int UnreadCount { get; private set; }

    public IHelpshiftEventsListener? Listener => _listener;

    /// <summary>The support screen while it shows.</summary>
    public LocalSupportScreen? Screen => _screen is { IsDestroyed: false } ? _screen : null;

    // The platform id belongs to the deployment and is not logged.
    public void Install(string platformId, string domain, IReadOnlyDictionary<string, object> configuration)
    {
        IsInstalled = true;
        _logger.Info("Support chat installed for " + domain + "; this build answers on the device and reaches no support service.");
    }

    public void SetHelpshiftEventsListener(IHelpshiftEventsListener listener) => _listener = listener;

    public void RequestUnreadMessageCount(bool shouldFetchFromServer)
    {
        if (IsInstalled)
        {
            Report(HelpshiftSessionHandler.RECEIVED_UNREAD_MESSAGE_COUNT, new Dictionary<string, object>(StringComparer.Ordinal)
            {
                [HelpshiftSessionHandler.COUNT] = UnreadCount,
            });
        }
    }

    /// <summary>An agent wrote to the player: one more unread message, reported as the SDK reports it.</summary>
    public void ReceiveAgentMessage()
    {
        UnreadCount++;
        Report(HelpshiftSessionHandler.AGENT_MESSAGE_RECEIVED, new Dictionary<string, object>(StringComparer.Ordinal));
    }

    public void ShowFAQs(IReadOnlyDictionary<string, object> configuration)
    {
        if (!IsInstalled)
        {
            _logger.Warn("The support screens were asked for before the support chat was installed.");
            return;
        }
        if (Screen != null)
        {
            return;
        }
        UnreadCount = 0;
        var instance = _resolver.Instantiate(LocalSupportScreen.CreateTemplate(PlayerIdOf(configuration)), _scenes.PersistentScene);
        _screen = instance.GetComponent<LocalSupportScreen>();
        _logger.Info("Support screen shown.");
    }

    private void Report(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
        if (IsInstalled)
        {
            _listener?.HandleHelpshiftEvent(eventName, eventData);
        }
    }

    private static string PlayerIdOf(IReadOnlyDictionary<string, object> configuration) =>
        configuration.TryGetValue(HelpshiftSupport.CUSTOM_ISSUE_FIELDS, out var fields)
        && fields is IReadOnlyDictionary<string, object> issueFields
        && issueFields.TryGetValue(HelpshiftSupport.PLAYER_ID_FIELD, out var field)
        && field is IReadOnlyDictionary<string, object> playerId
        && playerId.TryGetValue("value", out var value)
            ? value?.ToString() ?? string.Empty
            : string.Empty;
}
