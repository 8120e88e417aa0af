/*
 * Checks the consent helper against a recording UI, a recording tracker and real preferences over
 * test storage. The helper tests set what the dialog does or what is already stored, call
 * RequestAuthorizationTracking, then read the UI journal, the tracked events and the helper's
 * answers. The last test leaves the helper aside and takes the opt-in record through JSON and
 * back.
 */
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Consent;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Tests.Ui.Common.Consent;

public sealed class UiDialogAttHelperTests
{
    private readonly RecordingUiService _ui = new();
    private readonly RecordingTracker _tracker = new();
    private readonly LocalUserPreferences _preferences;
    private readonly UiDialogAttHelper _helper;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the journal and the tracked list start
    /// empty.
    /// </summary>
    public UiDialogAttHelperTests()
    {
        var loggers = new RecordingLoggerFactory();
        _preferences = new LocalUserPreferences(FileStorageService.StorageServiceForTesting("/data"), loggers);
        _preferences.Initialize();
        _helper = new UiDialogAttHelper(_preferences, _ui, _tracker);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDialogsAnswerIsStoredTrackedAndNeverAskedAgain(bool accepts)
    {
        _ui.DialogResults[typeof(UiAdsPersonalizationDialog)] = () => accepts;

        // Nothing is awaited, so each request has to finish synchronously; a pending or faulted
        // task fails here. The second call must find the stored choice and open no dialog.
        Assert.True(_helper.RequestAuthorizationTracking().IsCompletedSuccessfully);
        Assert.True(_helper.RequestAuthorizationTracking().IsCompletedSuccessfully);

        Assert.Equal(1, _ui.Journal.Count(line => line == "dialog UiAdsPersonalizationDialog"));
        Assert.Equal([new PersonalizedAdsOptIn(accepts)], _tracker.Tracked);
        Assert.True(_helper.HasMadeChoice());
        Assert.Equal(accepts, _helper.HasAcceptedAtt());
    }

    [Fact]
    public void ADialogTheUiRefusedIsNoAnswerAndIsAskedAgain()
    {
        _ui.RefusedDialogs.Add(typeof(UiAdsPersonalizationDialog));

        Assert.True(_helper.RequestAuthorizationTracking().IsCompletedSuccessfully);
        _ui.RefusedDialogs.Clear();
        _ui.DialogResults[typeof(UiAdsPersonalizationDialog)] = () => false;
        Assert.True(_helper.RequestAuthorizationTracking().IsCompletedSuccessfully);

        // The journal spans both requests. One event after a refusal and a real "no" shows that
        // the refusal was not taken for a decline.
        Assert.Equal(["refused UiAdsPersonalizationDialog", "dialog UiAdsPersonalizationDialog", "closed UiAdsPersonalizationDialog"], _ui.Journal);
        Assert.Equal([new PersonalizedAdsOptIn(false)], _tracker.Tracked);
        Assert.True(_helper.HasMadeChoice());
    }

    [Fact]
    public void AStoredChoiceShowsAndTracksNothing()
    {
        // A decline counts as a choice just as an acceptance does, so the request has nothing left
        // to ask.
        _preferences.DeclinedPersonalizedAds();

        Assert.True(_helper.RequestAuthorizationTracking().IsCompletedSuccessfully);

        Assert.Empty(_ui.Journal);
        Assert.Empty(_tracker.Tracked);
    }

    [Fact]
    public void TheOptInRecordReadsBackWhatItWrote()
    {
        var text = new StringWriter();
        using (var writer = new Newtonsoft.Json.JsonTextWriter(text))
        {
            new PersonalizedAdsOptIn(true).WriteEvent(writer);
        }
        var read = new PersonalizedAdsOptIn();
        read.ReadEvent(new Newtonsoft.Json.JsonTextReader(new StringReader(text.ToString())));

        // The exact text is compared too, because a renamed key would still survive the round
        // trip.
        Assert.Equal("{\"opt_in\":true}", text.ToString());
        Assert.Equal(new PersonalizedAdsOptIn(true), read);
    }
}
