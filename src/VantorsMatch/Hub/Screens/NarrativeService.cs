using SharedModel.Logging;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The story conversations of the worlds. None is written yet: a conversation asked for is logged as missing and
/// ends at once, as one without data does, so the flows that wait for it go on.
/// </summary>
public sealed class NarrativeService
{
    private readonly ILogger _logger;

    public NarrativeService(ILoggerFactory loggerFactory) => _logger = loggerFactory.Create<NarrativeService>();

    /// <summary>True while a conversation is shown.</summary>
    public bool IsRunningNarrative { get; private set; }

    public Task ShowNarrative(string conversationId, bool hideAllScreens)
    {
        _logger.Info("No narrative conversation " + conversationId + " to show.");
        return Task.CompletedTask;
    }
}
