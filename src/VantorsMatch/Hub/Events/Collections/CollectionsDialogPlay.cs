using Host.Tasks;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>
/// The collections dialog's play: the input is held while the dialog closes, then the next level is asked for, and
/// the hold lasts a moment more so no tap lands before its pre-game dialog. One per dialog scope.
/// </summary>
public sealed class CollectionsDialogPlay
{
    public const float PRE_GAME_POPUP_BLOCK_DELAY = 1f;

    private readonly IUiService _uiService;
    private readonly IInputBlockerService _inputBlocker;
    private readonly SharedUiEvents _sharedUiEvents;

    public CollectionsDialogPlay(IUiService uiService, IInputBlockerService inputBlocker, SharedUiEvents sharedUiEvents)
    {
        _uiService = uiService;
        _inputBlocker = inputBlocker;
        _sharedUiEvents = sharedUiEvents;
    }

    /// <param name="closeDialog">Starts the dialog's close, under the hold.</param>
    public async Task PlayAsync(Action closeDialog, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(closeDialog);
        _inputBlocker.AddInputBlock(this);
        try
        {
            closeDialog();
            // Its own way out, not every dialog's: another that opens meanwhile (a sync's error) could never be
            // closed under this block, and the wait would hold the input for good.
            await HostTask.WaitWhile(_uiService.IsDialogOpen<UiCollectionsDialog>, cancellation);
            _sharedUiEvents.PlayButtonClicked(false);
            await HostTask.Delay(PRE_GAME_POPUP_BLOCK_DELAY, cancellation);
        }
        finally
        {
            _inputBlocker.RemoveInputBlock(this);
        }
    }
}
