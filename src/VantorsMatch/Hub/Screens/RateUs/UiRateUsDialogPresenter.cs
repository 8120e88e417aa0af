/*
 * Connects the dialog's two buttons to closing and to the store review: the constructor subscribes
 * to the view's events and Dispose unsubscribes, so a click has effect only between the two.
 */
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>Close closes; rate asks the store for its review and the player is never asked again.</summary>
public sealed class UiRateUsDialogPresenter : UiElementPresenter, IDisposable
{
    private readonly UiRateUsDialog _handle;
    private readonly UiRateUsDialogView _view;
    private readonly IUserPreferences _userPreferences;
    private readonly ReviewService _reviewService;

    public UiRateUsDialogPresenter(UiRateUsDialog handle, UiRateUsDialogView view, IUserPreferences userPreferences, ReviewService reviewService)
    {
        _handle = handle;
        _view = view;
        _userPreferences = userPreferences;
        _reviewService = reviewService;
        view.CloseButtonClicked += OnCloseClicked;
        view.RateUsButtonClicked += OnRateUsClicked;
    }

    public void Dispose()
    {
        _view.CloseButtonClicked -= OnCloseClicked;
        _view.RateUsButtonClicked -= OnRateUsClicked;
    }

    private void OnCloseClicked() => _handle.CloseDialog();

    private void OnRateUsClicked()
    {
        // Not awaited: the two lines below run without waiting for the store, so the dialog closes
        // and the prompt is switched off even when the review later fails.
        _reviewService.RequestReview();
        _userPreferences.SetShowRateUsDialog(false);
        _handle.CloseDialog();
    }
}
