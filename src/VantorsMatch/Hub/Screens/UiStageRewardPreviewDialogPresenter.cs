/*
 * Connects the preview bubble to its dialog handle: Start fills the view from the parameters, and
 * a press on the view's close button closes the dialog until Dispose detaches the handler.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

public sealed class UiStageRewardPreviewDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiStageRewardPreviewDialog _handle;
    private readonly UiStageRewardPreviewDialogView _view;
    private readonly UiStageRewardPreviewDialogParameters _parameters;

    public UiStageRewardPreviewDialogPresenter(UiStageRewardPreviewDialog handle, UiStageRewardPreviewDialogView view, UiStageRewardPreviewDialogParameters parameters)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
    }

    public void Start()
    {
        // Subscribed before Show, so the dialog can already be closed when the bubble appears.
        _view.OnCloseButtonClicked += OnCloseButtonClicked;
        _view.Show(_parameters.StageRewards, _parameters.RequiredPoints, _parameters.SpeechBubbleTarget);
    }

    /// <summary>
    /// The bubble appears without a background tint, leaving the screen behind it undimmed.
    /// </summary>
    public override bool ShouldShowBackgroundTint() => false;

    public void Dispose() => _view.OnCloseButtonClicked -= OnCloseButtonClicked;

    private void OnCloseButtonClicked() => _handle.CloseDialog(false);
}
