/*
 * Answers a request for the support screens with a logged warning only, so callers need no editor
 * check.
 */
using SharedModel.Logging;

namespace VantorsMatch.Ui.Common.Support;

public sealed class EditorHelpshiftSupport : ISupport
{
    private readonly ILogger _logger;

    public EditorHelpshiftSupport(ILoggerFactory loggerFactory)
    {
        _logger = loggerFactory.Create<EditorHelpshiftSupport>();
    }

    public void ShowConversion() => _logger.Warn("Cannot use helpshift in editor");
}
