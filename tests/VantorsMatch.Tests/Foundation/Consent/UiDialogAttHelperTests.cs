/*
 * Checks the consent helper, which shows the ads personalization dialog while no choice is stored,
 * tracks the answer, and later reports the choice from the preferences. The recording UI and
 * tracker note what was shown and sent. The preferences are the real class over test storage,
 * shared by the helper and the scripted dialog, so an answer stored by one is seen by the other.
 */
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Consent;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Tests.Foundation.Consent;

public sealed class UiDialogAttHelperTests
{
    private readonly RecordingUiService ui = new();
    private readonly RecordingTracker tracker = new();
    private readonly LocalUserPreferences preferences;
    private readonly UiDialogAttHelper helper;

    public UiDialogAttHelperTests()
    {
        var loggers = new RecordingLoggerFactory();
        preferences = new LocalUserPreferences(FileStorageService.StorageServiceForTesting("/data"), loggers);
        preferences.Initialize();
        helper = new UiDialogAttHelper(preferences, ui, tracker);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAnswerIsStoredByTheDialogTrackedAndNeverAskedAgain(bool accepts)
    {
        // The dialog is the one that stores the answer, so its scripted result must do so before
        // returning. Otherwise the second request would find no choice and ask again.
        ui.DialogResults[typeof(UiAdsPersonalizationDialog)] = () =>
        {
            if (accepts)
            {
                preferences.AcceptedPersonalizedAds();
            }
            else
            {
                preferences.DeclinedPersonalizedAds();
            }
            return accepts;
        };

        Assert.True(helper.RequestAuthorizationTracking().IsCompletedSuccessfully);
        // This second request must find the stored choice, which leaves one dialog and one event
        // in the records.
        Assert.True(helper.RequestAuthorizationTracking().IsCompletedSuccessfully);

        Assert.Equal(1, ui.Journal.Count(line => line == "dialog UiAdsPersonalizationDialog"));
        Assert.Equal([new PersonalizedAdsOptIn(accepts)], tracker.Tracked);
        Assert.True(helper.HasMadeChoice());
        Assert.Equal(accepts, helper.HasAcceptedAtt());
    }

    [Fact]
    public void AStoredChoiceShowsAndTracksNothing()
    {
        // A refusal counts as a choice just as consent does, so the request finishes without a
        // dialog or an event.
        preferences.DeclinedPersonalizedAds();

        Assert.True(helper.RequestAuthorizationTracking().IsCompletedSuccessfully);

        Assert.Empty(ui.Journal);
        Assert.Empty(tracker.Tracked);
    }

    [Fact]
    public void TheOptInRecordReadsBackWhatItWrote()
    {
        var text = new StringWriter();
        // The writer is closed before the text is read, so nothing is left in its buffer.
        using (var writer = new Newtonsoft.Json.JsonTextWriter(text))
        {
            new PersonalizedAdsOptIn(true).WriteEvent(writer);
        }
        var read = new PersonalizedAdsOptIn();
        read.ReadEvent(new Newtonsoft.Json.JsonTextReader(new StringReader(text.ToString())));

        Assert.Equal("{\"opt_in\":true}", text.ToString());
        Assert.Equal(new PersonalizedAdsOptIn(true), read);
    }
}
