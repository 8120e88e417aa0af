/*
 * Puts the personalised-ads question to the player and reports the answer.
 * RequestAuthorizationTracking first looks in the preferences and returns if a choice is there;
 * otherwise it awaits the dialog and sends one tracking event. Both query methods read the
 * preferences on each call, so no answer is cached here.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Consent;

/// <summary>Asks through the ads-personalisation dialog, which stores the answer itself; the answer is tracked.</summary>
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
        // The result serves only the event below, which is sent for a refusal as well as for an
        // acceptance.
        var accepted = await _uiService.ShowDialogAsync<UiAdsPersonalizationDialog, bool>();
        _tracker.Track(new PersonalizedAdsOptIn(accepted));
    }

    public bool HasAcceptedAtt() => _userPreferences.HasAcceptedPersonalizedAds();

    public bool HasMadeChoice() => _userPreferences.HasMadeChoicePersonalizedAds();
}
