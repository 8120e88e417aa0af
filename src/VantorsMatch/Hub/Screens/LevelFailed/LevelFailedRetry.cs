using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens.LevelFailed;

/// <summary>
/// The failed-level dialog's retry: it needs a life (else the life popup offers one), takes the chosen boosters and
/// closes the dialog with true; one retry at a time.
/// </summary>
public sealed class LevelFailedRetry
{
    private readonly UiLevelFailedDialog _handle;
    private readonly IBoosterService _boosterService;
    private readonly ILifeManager _lifeManager;
    private readonly IUiService _uiService;
    private bool _retrying;

    public LevelFailedRetry(UiLevelFailedDialog handle, IBoosterService boosterService, ILifeManager lifeManager, IUiService uiService)
    {
        _handle = handle;
        _boosterService = boosterService;
        _lifeManager = lifeManager;
        _uiService = uiService;
    }

    public async Task RetryAsync()
    {
        // A second tap while the life popup is up would open nothing and must not retry behind it.
        if (_retrying)
        {
            return;
        }
        _retrying = true;
        try
        {
            var hasLife = _lifeManager.LifeCount > 0 || _lifeManager.HasInfiniteLives()
                || await _uiService.ShowDialogAsync<UiLifePurchasePopup, bool>();
            if (hasLife && !_handle.TaskCompletionSource.Task.IsCompleted)
            {
                _boosterService.ConsumeSelected();
                _handle.CloseDialog(true);
            }
        }
        finally
        {
            _retrying = false;
        }
    }
}
