using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>
/// Runs the dialog: the title of its type, the chest's intro, the opening with the merged rewards and the claim; the
/// view's close ends it with false. Without rewards or without settings for its type it logs why and closes at once, and
/// a run that fails closes it too.
/// </summary>
public sealed class UiMetaRewardPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiMetaRewardDialog _handle;
    private readonly UiMetaRewardView _view;
    private readonly UiMetaRewardParameters _parameters;
    private readonly MetaRewardsDialogSo _settings;
    private readonly ILogger _logger;

    public UiMetaRewardPresenter(UiMetaRewardDialog handle, UiMetaRewardView view, UiMetaRewardParameters parameters, MetaRewardsDialogSo settings,
        ILoggerFactory loggerFactory)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _settings = settings;
        _logger = loggerFactory.Create<UiMetaRewardPresenter>();
    }

    public void Start()
    {
        _view.OnClosePressed += OnClosePressed;
        var settings = _settings.GetMetaRewardsDialogItemsSettings(_parameters.DialogDialogType);
        if (settings == null || _parameters.Rewards.Count == 0)
        {
            // The caller awaits the dialog: an empty or unknown celebration must end, not wait for taps that open nothing.
            if (_parameters.Rewards.Count == 0)
            {
                _logger.Error("The meta reward dialog was opened without rewards; it closes at once.");
            }
            _handle.CloseDialog(false);
            return;
        }
        _view.UpdateTitle(settings);
        RunAsync().Forget(OnRunFailed);
    }

    public void Dispose() => _view.OnClosePressed -= OnClosePressed;

    private async Task RunAsync()
    {
        try
        {
            await _view.PlayIntroAnimAsync();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The intro's end, however it came, opens the chest.
        }
        var merged = RewardUtils.MergeSameRewards(_parameters.Rewards);
        try
        {
            var panels = await _view.PlayChestOpenAsync(merged);
            await _view.PlayOutroAsync(panels);
        }
        catch (OperationCanceledException)
        {
            // The dialog went first.
        }
    }

    private void OnClosePressed() => _handle.CloseDialog(false);

    // A run that breaks must not leave the player in front of a chest that no touch can close.
    private void OnRunFailed(Exception exception)
    {
        _logger.Exception(exception);
        _handle.CloseDialog(false);
    }
}
