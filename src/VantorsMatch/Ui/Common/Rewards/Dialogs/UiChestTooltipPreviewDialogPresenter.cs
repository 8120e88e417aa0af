using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Ui.Common.RenderTextures;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>Shows the bubble below its target, waits for a tap anywhere through the tutorial overlay, then closes and hides the dimmer.</summary>
public sealed class UiChestTooltipPreviewDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiChestTooltipPreviewDialog _handle;
    private readonly UiChestTooltipPreviewDialogParameters _parameters;
    private readonly UiChestTooltipPreviewDialogView _view;
    private readonly IRenderTextureService _renderTextureService;
    private readonly ITutorialUtils _tutorialUtils;
    private readonly ILogger _logger;

    public UiChestTooltipPreviewDialogPresenter(UiChestTooltipPreviewDialog handle, UiChestTooltipPreviewDialogParameters parameters,
        UiChestTooltipPreviewDialogView view, IRenderTextureService renderTextureService, ITutorialUtils tutorialUtils, ILoggerFactory loggerFactory)
    {
        _handle = handle;
        _parameters = parameters;
        _view = view;
        _renderTextureService = renderTextureService;
        _tutorialUtils = tutorialUtils;
        _logger = loggerFactory.Create<UiChestTooltipPreviewDialogPresenter>();
    }

    public void Start() => RunAsync().Forget(OnRunFailed);

    public override bool ShouldShowBackgroundTint() => _parameters.ShowBackgroundTint;

    public void OnCloseButtonClicked()
    {
        _handle.CloseDialog();
        _tutorialUtils.HideDim();
    }

    public void Dispose()
    {
    }

    private async Task RunAsync()
    {
        // Callers ask for either side; the bubble always hangs below its target.
        _view.Show(_parameters.DailyMissionRewards, positionBelow: true, _parameters.Target, _renderTextureService, _parameters.YOffset);
        if (_parameters.HideText)
        {
            _view.HideText();
        }
        await _tutorialUtils.WaitForClick(unblockInputAfter: true, CancellationToken.None);
        OnCloseButtonClicked();
    }

    // A preview that cannot show its rewards still goes away rather than hold the screen.
    private void OnRunFailed(Exception exception)
    {
        _logger.Exception(exception);
        OnCloseButtonClicked();
    }
}
