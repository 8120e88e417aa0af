using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.VersionCheck;

/// <summary>
/// The UI's answer to a 426 from the backend: the update-required dialog. The request waits only while that dialog
/// is really on screen (it offers no way to close); when it cannot be shown the request goes on to its 426 result,
/// with a warning, instead of leaving the player with nothing on screen.
/// </summary>
public sealed class UpdateRequiredDialogService : IUpdateRequiredHandler
{
    public const string NOT_SHOWN = "The backend asks for a newer version of the game and the update-required dialog could not be shown ({0}); the request ends with its 426 answer.";

    private readonly IUiService _uiService;
    private readonly ILogger _logger;

    public UpdateRequiredDialogService(IUiService uiService, ILoggerFactory loggerFactory)
    {
        _uiService = uiService;
        _logger = loggerFactory.Create<UpdateRequiredDialogService>();
    }

    public async Task OnUpdateRequiredAsync(CancellationToken cancellationToken)
    {
        // A second 426 while the dialog is up waits on the one already shown.
        if (_uiService.IsDialogOpen<UiUpdateRequiredDialog>())
        {
            await HostTask.WaitWhile(_uiService.IsDialogOpen<UiUpdateRequiredDialog>, cancellationToken);
            return;
        }
        UiDialogOutcome<bool> outcome;
        try
        {
            outcome = await _uiService.ShowDialogForOutcomeAsync<UiUpdateRequiredDialog, bool>().WaitAsync(cancellationToken);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture, NOT_SHOWN, exception.Message));
            return;
        }
        if (!outcome.WasShown)
        {
            _logger.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture, NOT_SHOWN, "the UI refused it"));
        }
    }
}
