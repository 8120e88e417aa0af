using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Storage.Files;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Errors;

/// <summary>
/// The UI's answer to saves that keep failing: the save-failed dialog, over whatever is on screen. It answers once
/// the player has closed it; a dialog the UI cannot show now (another state is coming in) answers false, so the
/// storage asks again.
/// </summary>
public sealed class SaveFailureDialogs : ISaveFailureHandler
{
    public const string NOT_SHOWN = "The save-failed dialog could not be shown ({0}); it is asked for again.";

    private readonly IUiService _uiService;
    private readonly ILogger _logger;

    public SaveFailureDialogs(IUiService uiService, ILoggerFactory loggerFactory)
    {
        _uiService = uiService;
        _logger = loggerFactory.Create<SaveFailureDialogs>();
    }

    public async Task<bool> OnSavesFailingAsync(SaveFailureReason reason, CancellationToken cancellationToken)
    {
        UiDialogOutcome<bool> outcome;
        try
        {
            outcome = await _uiService.ShowDialogForOutcomeAsync<UiSaveFailedDialog, bool>(new UiSaveFailedDialogParameters(reason))
                .WaitAsync(cancellationToken);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Warn(string.Format(CultureInfo.InvariantCulture, NOT_SHOWN, exception.Message));
            return false;
        }
        return outcome.WasShown;
    }
}
