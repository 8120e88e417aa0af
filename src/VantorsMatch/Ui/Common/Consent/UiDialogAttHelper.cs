using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Consent;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Consent;

/// <summary>
/// Asks through the ads-personalisation dialog and stores and tracks the player's answer. A dialog the UI did not
/// show gave no answer: nothing is stored or tracked, and the question comes again at the next start.
/// </summary>
public sealed class UiDialogAttHelper : IAttHelper
{
    private readonly IUserPreferences _userPreferences;
    private readonly IUiService _uiService;
    private readonly ITracker _tracker;

    public UiDialogAttHelper(IUserPreferences userPreferences, IUiService uiService, ITracker tracker)
    {
        this._userPreferences = userPreferences;
        this._uiService = uiService;
        this._tracker = tracker;
    }

    public async Task RequestAuthorizationTracking()
    {
        if (HasMadeChoice())
        {
            return;
        }
        var answer = await _uiService.ShowDialogForOutcomeAsync<UiAdsPersonalizationDialog, bool>();
        if (!answer.WasShown)
        {
            return;
        }
        if (answer.Result)
        {
            _userPreferences.AcceptedPersonalizedAds();
        }
        else
        {
            _userPreferences.DeclinedPersonalizedAds();
        }
        _tracker.Track(new PersonalizedAdsOptIn(answer.Result));
    }

    public bool HasAcceptedAtt() => _userPreferences.HasAcceptedPersonalizedAds();

    public bool HasMadeChoice() => _userPreferences.HasMadeChoicePersonalizedAds();
}
