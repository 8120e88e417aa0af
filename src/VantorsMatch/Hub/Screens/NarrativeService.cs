using SharedModel.Logging;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The story conversations of the worlds. None is written yet: a conversation asked for is logged as missing and
/// ends at once, as one without data does, so the flows that wait for it go on.
/// </summary>
public sealed class NarrativeService
{
    public const string FIRST_NARRATIVE_ID = "forest_0_0";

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
