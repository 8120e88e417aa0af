/*
 * Exercises the game settings dialog in a headless UI, from its first display to the events,
 * preferences and tracking its controls produce. The constructor registers fakes for the services
 * around the dialog and keeps the ones the tests inspect: the inbox, the settings events, the
 * tracker and the list of sharing calls. Each test first prepares preferences or handlers, then
 * shows the dialog, taps or invokes it through the host, and reads the result from the parts or
 * from those recorders.
 */
using Host.Ui;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.Profile;
using VantorsMatch.Ui.Common.Support;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Tests.Ui.Common.Settings;

public sealed class UiGameSettingsDialogTests : IDisposable
{
    /// <summary>
    /// Twelve is above the highest number the badge displays, so the label is expected to read 9.
    /// </summary>
    private readonly FakeInbox _inbox = new() { MessageCount = 12 };
    private readonly SettingsEvents _settings = new();
    private readonly RecordingTracker _tracker = new();
    /// <summary>
    /// Holds "on" and "off" in call order, so a test can check the sequence as well as the calls.
    /// </summary>
    private readonly List<string> _sharing = new();
    private readonly DialogFixture _dialogs;

    public UiGameSettingsDialogTests()
    {
        _dialogs = new DialogFixture(builder =>
        {
            builder.RegisterInstance<IPlayerProfileService>(new ProfileFakes.Profiles());
            builder.RegisterInstance<IGameEventService>(new ProfileFakes.GameEvents());
            builder.RegisterInstance(ProfileSo.Load(ContentFolder.Path()));
            builder.RegisterInstance(InterfaceStub<ISystemInfoProvider>.With(("AppVersion", _ => "1.2.3"), ("Platform", _ => "Linux"), ("IsEditor", _ => false)));
            builder.RegisterInstance<IPlayerIdentityService>(new FakePlayerIdentity());
            builder.RegisterInstance(InterfaceStub<IAttributionService>.With(
                ("EnableSharing", _ => { _sharing.Add("on"); return null; }), ("DisableSharing", _ => { _sharing.Add("off"); return null; })));
            builder.RegisterInstance<ITracker>(_tracker);
            builder.RegisterInstance<IHelpshiftSessionHandler>(_inbox);
            // Makes each feature type available, so no part of the dialog is missing for want of a
            // feature.
            builder.RegisterInstance<IFeatureAvailabilityService>(new FixedFeatures(Enum.GetValues<FeatureType>()));
            // Without haptics support the dialog must hide its haptics switch, which the first
            // test checks.
            builder.RegisterInstance(InterfaceStub<IHapticsCapabilities>.With(("SupportsHaptics", _ => false)));
            builder.RegisterInstance(_settings);
        });
    }

    public void Dispose() => _dialogs.Dispose();

    [Fact]
    public void TheCardShowsTheAvatarTheIdTheVersionAndABadgeOfNineForTwelveAndNoHapticsSwitchOnTheDesktop()
    {
        _dialogs.Show<UiGameSettingsDialog>();

        Assert.Equal("9", _dialogs.Part<Label>("SupportMessageCount").Text);
        Assert.Equal(PictureArt.AVATARS + "2", _dialogs.Part<DrawnPicture>("PlayerProfileAvatar").Key);
        Assert.Equal("Version 1.2.3", _dialogs.Part<Label>("AppVersion").Text);
        Assert.False(_dialogs.Part("HapticsOnToggle").ActiveSelf);
        Assert.False(_dialogs.Part("PersonalizedAds").ActiveSelf);
        Assert.True(_dialogs.Part<Button>("SaveProgressButton").Interactable);

        // A count raised while the dialog is open must reach it through the inbox event; zero
        // hides the whole badge icon.
        _dialogs.Ui.Host.Invoke(() => _inbox.Raise(0));
        Assert.False(_dialogs.Part("SupportMessageCountIcon").ActiveSelf);
    }

    [Fact]
    public void ASignedInPlayerCannotSaveAgain()
    {
        // Set before the dialog is shown, so that it opens with the player already signed in.
        _dialogs.Preferences.SetIsSignedIn(true);
        _dialogs.Show<UiGameSettingsDialog>();

        Assert.False(_dialogs.Part<Button>("SaveProgressButton").Interactable);
        Assert.Equal("Progress saved", _dialogs.Part<Button>("SaveProgressButton").GameObject.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void ADoubleTapFlipsASwitchOnceAndItsEventComesWhenTheSlideHasEnded()
    {
        var raised = new List<(SettingsKey Key, double At)>();
        // Each event is stamped with the unscaled loop time, the same clock as the start value
        // below, so the difference is the delay in seconds.
        _settings.OnSettingValueChanged += key => raised.Add((key, _dialogs.Ui.Host.Loop.Time.UnscaledTime));
        _dialogs.Show<UiGameSettingsDialog>();
        var music = _dialogs.Part<UiSettingsToggleWidget>("MusicOnToggle");
        Assert.True(music.CurrentValue);
        var start = _dialogs.Ui.Host.Loop.Time.UnscaledTime;

        _dialogs.TapOn("MusicOnSwitch");
        // This tap lands while the first slide is still running and must be ignored; if it
        // counted, the switch would end up on again.
        _dialogs.TapOn("MusicOnSwitch");
        Assert.Empty(raised);
        _dialogs.RunUntil(() => raised.Count > 0);
        // Sixty frames of 1/60 second run one more second, long enough for a late second event to
        // appear and break the single-event check below.
        _dialogs.Ui.Host.RunFrames(60, 1 / 60.0);

        Assert.Equal(SettingsKey.MusicOn, Assert.Single(raised).Key);
        // The event may not come before the slide's full duration; the extra 0.1 second allows for
        // the time steps of whole frames.
        Assert.InRange(raised[0].At - start, UiSettingsToggleWidget.TOGGLE_DURATION, UiSettingsToggleWidget.TOGGLE_DURATION + 0.1);
        Assert.False(music.CurrentValue);
        // The flipped value must also show: the off colour, the slider resting exactly on its off
        // target and the off icon.
        Assert.Equal(SettingsConstants.TOGGLE_OFF_COLOR, music.ToggleBackground!.Color);
        Assert.Equal(music.OffToggleTarget!.AnchoredPosition, music.ToggleSlideItem!.AnchoredPosition);
        Assert.Equal(PictureArt.SETTINGS + "MusicOff", music.ToggleHeaderIcon!.Key);
    }

    [Fact]
    public void TheAdsCheckStoresTheChoiceTellsTheAttributionAndTracksIt()
    {
        // Starts from consent given, so the first toggle withdraws it ("off", false) and the
        // second restores it ("on", true).
        _dialogs.Preferences.AcceptedPersonalizedAds();
        _dialogs.Show<UiGameSettingsDialog>();
        Assert.True(_dialogs.Ui.Ui.TryGetCurrentDialog(out var dialog));
        var view = (UiGameSettingsDialogView)dialog.View;

        // Calls the view's method directly on the host instead of tapping a part.
        _dialogs.Ui.Host.Invoke(view.ToggleDataCollection);
        _dialogs.Ui.Host.Invoke(view.ToggleDataCollection);

        Assert.Equal(["off", "on"], _sharing);
        Assert.True(_dialogs.Preferences.HasAcceptedPersonalizedAds());
        Assert.Equal([false, true], _tracker.Tracked.OfType<PersonalizedAdsOptIn>().Select(e => e.OptIn));
    }

    [Fact]
    public async Task TheProductsButtonOpensTheProductPageAndCloseAnswersFalse()
    {
        var shown = _dialogs.Show<UiGameSettingsDialog>();

        _dialogs.TapOn("ProductsButton");
        _dialogs.TapOn("CloseButton");
        // Frames must run for the dialog to finish closing; awaiting the task before that would
        // wait for frames nobody runs.
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
        Assert.Equal([UiGameSettingsDialogPresenter.VANTORS_PRODUCT_URL], _dialogs.Browser.Opened);
        Assert.Equal(VantorsMatch.Analytics.Events.UiElement.ExploreProducts, _tracker.Tracked.OfType<GuiInteraction>().Single().UiElement);
    }
}
