using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Consent;

/// <summary>Asks through the ads-personalisation dialog, which stores the answer itself; the answer is tracked.</summary>
public sealed class UiDialogAttHelper : IAttHelper
{
    private readonly IUserPreferences userPreferences;
    private readonly IUiService uiService;
    private readonly ITracker tracker;

    public UiDialogAttHelper(IUserPreferences userPreferences, IUiService uiService, ITracker tracker)
    {
        this.userPreferences = userPreferences;
        this.uiService = uiService;
        this.tracker = tracker;
    }

    public async Task RequestAuthorizationTracking()
    {
        if (HasMadeChoice())
        {
            return;
        }
        var accepted = await uiService.ShowDialogAsync<UiAdsPersonalizationDialog, bool>();
        tracker.Track(new PersonalizedAdsOptIn(accepted));
    }

    public bool HasAcceptedAtt() => userPreferences.HasAcceptedPersonalizedAds();

    public bool HasMadeChoice() => userPreferences.HasMadeChoicePersonalizedAds();
}
