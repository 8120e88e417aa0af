using SharedModel.Logging;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>
/// Runs the board tutorial registered for a level's key. No script is registered yet, so a level with a key plays as
/// one without (its key is logged).
/// </summary>
public sealed class SwitcherTutorial
{
    private readonly ILogger _logger;

    public SwitcherTutorial(ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _logger = loggerFactory.Create<SwitcherTutorial>();
    }

    public Task RunTutorial(string? tutorialKey, CancellationToken cancellationToken)
    {
        if (!string.IsNullOrEmpty(tutorialKey))
        {
            _logger.Info($"No board tutorial is scripted for \"{tutorialKey}\"; the level plays without one.");
        }
        return Task.CompletedTask;
    }
}
