/*
 * Answers a failed rewarded ad by opening the matching error dialog through the UI service, and
 * hands the service's task straight back so that the caller can await it.
 */
using VantorsMatch.Economy.Ads;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Errors;

/// <summary>The error dialogs of the rewarded ads.</summary>
public sealed class AdsDialogs : IAdsDialogs
{
    private readonly IUiService _uiService;

    public AdsDialogs(IUiService uiService)
    {
        _uiService = uiService;
    }

    public Task ShowNoInternetAsync() => _uiService.ShowDialogAsync<UiNoInternetErrorDialog>();

    public Task ShowUnknownErrorAsync() => _uiService.ShowDialogAsync<UiUnknownErrorDialog>();
}
