/*
 * Carries one unlock from the dialog's parameters to its view and the view's close event back to
 * the handle. The constructor subscribes to that event, OnBeforeTransitionIn does the filling, and
 * Dispose ends the subscription.
 */
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens.NewFeatureUnlock;

/// <summary>Fills the tooltip before it comes in; close completes it with false.</summary>
public sealed class UiNewFeatureUnlockTooltipDialogPresenter : UiElementPresenter, IDisposable
{
    private readonly UiNewFeatureUnlockTooltipDialog _handle;
    private readonly UiNewFeatureUnlockTooltipDialogView _view;
    private readonly UiNewFeatureUnlockTooltipDialogParameters _parameters;
    private readonly ILocalizationService _localizationService;

    public UiNewFeatureUnlockTooltipDialogPresenter(UiNewFeatureUnlockTooltipDialog handle, UiNewFeatureUnlockTooltipDialogView view,
        UiNewFeatureUnlockTooltipDialogParameters parameters, ILocalizationService localizationService)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _localizationService = localizationService;
        _view.OnCloseClicked += OnCloseClicked;
    }

    /// <summary>
    /// Filling is synchronous, so the completed task is returned with the texts and icon already
    /// set.
    /// </summary>
    public override Task OnBeforeTransitionIn()
    {
        _view.SetUnlockData(_parameters.FeatureUnlock, _localizationService);
        return Task.CompletedTask;
    }

    public override bool ShouldShowFxVhsScratches() => false;

    /// <summary>
    /// Takes back the constructor's subscription; a close the view raises afterwards no longer
    /// reaches the handle.
    /// </summary>
    public void Dispose() => _view.OnCloseClicked -= OnCloseClicked;

    private void OnCloseClicked() => _handle.CloseDialog();
}
