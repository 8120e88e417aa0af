using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>
/// Close ends the dialog with false; OK with true, and once no dialog at all is open any more (the one it was opened
/// over closes first) it asks to play, so the pre-game flow never opens on top of another dialog.
/// </summary>
public sealed class UiBuildNotEnoughScrapDialogPresenter : UiMessageDialogPresenter
{
    private readonly IUiService _uiService;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly ILogger _logger;

    public UiBuildNotEnoughScrapDialogPresenter(UiBuildNotEnoughScrapDialog handle, UiBuildNotEnoughScrapDialogView view, IUiService uiService,
        SharedUiEvents sharedUiEvents, ILoggerFactory loggerFactory)
        : base(handle, view)
    {
        _uiService = uiService;
        _sharedUiEvents = sharedUiEvents;
        _logger = loggerFactory.Create<UiBuildNotEnoughScrapDialogPresenter>();
    }

    protected override void OnOkButtonClicked()
    {
        Handle.CloseDialog(true);
        PlayWhenNoDialogIsOpen(_uiService, _sharedUiEvents).Forget(_logger.Exception);
    }

    protected override void OnCloseButtonClicked() => Handle.CloseDialog(false);

    /// <summary>Waits, frame by frame, until no dialog is open, then raises the request to play.</summary>
    public static async Task PlayWhenNoDialogIsOpen(IUiService uiService, SharedUiEvents sharedUiEvents)
    {
        ArgumentNullException.ThrowIfNull(uiService);
        ArgumentNullException.ThrowIfNull(sharedUiEvents);
        await HostTask.WaitWhile(() => uiService.TryGetCurrentDialog(out _));
        sharedUiEvents.PlayButtonClicked(false);
    }
}
