/*
 * Exercises the support dialog and the account deletion dialog reached from it. Each test calls
 * Open first, which builds the UI with support available or not and shows the dialog; the tests
 * then tap parts and type through simulated keys. Results are read from the parts, the host's log
 * and the recorders: the inbox, the tracker, the player data and the list of calls. Validation of
 * the address is also tested on its own, without any UI.
 */
using Host.Input;
using Host.Loop;
using Host.Ui;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Common.Support;

namespace VantorsMatch.Tests.Ui.Common.Settings;

public sealed class UiGameSettingsSupportDialogTests : IDisposable
{
    /// <summary>
    /// Ten is the smallest count with two digits, and the badge is expected to show 9 for it.
    /// </summary>
    private readonly FakeInbox _inbox = new() { MessageCount = 10 };
    private readonly RecordingTracker _tracker = new();
    private readonly PlayerAtLevel _player = new();
    /// <summary>
    /// One list for hot key and chat calls, so their relative order is kept.
    /// </summary>
    private readonly List<string> _calls = new();
    private DialogFixture? _dialogs;

    /// <summary>
    /// Builds the fixture here and not in the constructor, because availability of support must be
    /// settled before the services are registered. A second call replaces the fixture, so the
    /// earlier one has to be disposed first.
    /// </summary>
    private void Open(bool supportEnabled = true)
    {
        _dialogs = new DialogFixture(builder =>
        {
            builder.RegisterInstance(InterfaceStub<ISystemInfoProvider>.With(("AppVersion", _ => "1.2.3")));
            builder.RegisterInstance<IPlayerIdentityService>(new FakePlayerIdentity());
            builder.RegisterInstance<IPlayerDataService>(_player);
            builder.RegisterInstance(InterfaceStub<IHotKeyHandler>.With(
                ("DisableHotKeys", _ => { _calls.Add("hot keys off"); return null; }), ("EnableHotKeys", _ => { _calls.Add("hot keys on"); return null; })));
            builder.RegisterInstance<ITracker>(_tracker);
            builder.RegisterInstance(InterfaceStub<ISupport>.With(("ShowConversion", _ => { _calls.Add("chat"); return null; })));
            builder.RegisterInstance<IHelpshiftSessionHandler>(_inbox);
            builder.RegisterInstance<IFeatureAvailabilityService>(supportEnabled ? new FixedFeatures(FeatureType.HelpshiftSupport) : FixedFeatures.NothingUnlocked);
        });
        Dialogs.Show<UiGameSettingsSupportDialog>();
    }

    /// <summary>
    /// Turns a forgotten Open into a clear exception instead of a null reference.
    /// </summary>
    private DialogFixture Dialogs => _dialogs ?? throw new InvalidOperationException("Open first.");

    /// <summary>
    /// Does nothing when no fixture was built, as in the address test, which never calls Open.
    /// </summary>
    public void Dispose() => _dialogs?.Dispose();

    [Fact]
    public void TheChatClearsTheBadgeOfNineForTenAndOpensAndWithoutItNothingIsFilledIn()
    {
        Open();
        Assert.Equal("9", Dialogs.Part<Label>("SupportMessageCount").Text);
        Assert.Equal("Version 1.2.3", Dialogs.Part<Label>("AppVersion").Text);
        Assert.False(Dialogs.Part("GdprRequestButton").ActiveSelf);

        Dialogs.TapOn("HelpShiftButton");

        // Compares with the last call only, since hot key calls may come before the chat.
        Assert.Equal((1, "chat"), (_inbox.Cleared, _calls[^1]));
        Assert.Equal(VantorsMatch.Analytics.Events.UiElement.SupportChat, _tracker.Tracked.OfType<GuiInteraction>().Single().UiElement);
        // Disposed here because the next Open overwrites the field, and the final Dispose would
        // then reach only the second fixture.
        Dialogs.Dispose();

        Open(supportEnabled: false);
        Assert.False(Dialogs.Part("HelpShiftButton").ActiveSelf);
        // With support unavailable even the version label stays empty.
        Assert.Equal(string.Empty, Dialogs.Part<Label>("AppVersion").Text);
    }

    [Theory]
    [InlineData("a@b.c", true)]
    [InlineData("first.last@mail.example.org", true)]
    [InlineData("a@b.c.d", true)]
    [InlineData("ab.c", false)]
    [InlineData("@b.c", false)]
    [InlineData("a@@b.c", false)]
    [InlineData("a@b.", false)]
    [InlineData("", false)]
    public void AnAddressNeedsSomethingAnAtSomethingADotAndSomething(string email, bool valid) =>
        Assert.Equal(valid, UiGameSettingsDeleteAccountDialogView.IsValidEmail(email));

    [Fact]
    public void AnOfflineDeletionSyncsShowsTheErrorAndLogsNoAddressAndConfirmWaitsForTheFieldToLoseFocus()
    {
        Open();
        Dialogs.TapOn("DeleteAccountButton");
        // The dialog opens over several frames, so its parts may be looked up only once it is on
        // top.
        Dialogs.RunUntil(() => Dialogs.Ui.Ui.TryGetCurrentDialog(out var d) && d is UiGameSettingsDeleteAccountDialog);
        var confirm = Dialogs.Part<Button>("ConfirmButton");

        Dialogs.TapOn("EmailInput");
        Type(Key.A, Key.LeftShift, Key.Two, Key.B, Key.Period, Key.C);
        Assert.Equal("a@b.c", Dialogs.Part<UiTextInput>("EmailInput").Text);
        // The address is already valid, but the field still has the focus; tapping the message
        // takes the focus away and enables the button.
        Assert.False(confirm.Interactable);
        Dialogs.TapOn("Message");
        Assert.True(confirm.Interactable);
        Dialogs.TapOn("ConfirmButton");
        // The error dialog marks the end of the failed request, so the counts and log lines below
        // are final.
        Dialogs.RunUntil(() => Dialogs.Ui.Ui.TryGetCurrentDialog(out var d) && d is UiUnknownErrorDialog);

        Assert.Equal(1, _player.Syncs);
        Assert.Single(_tracker.Tracked.OfType<DeleteAccountRequested>());
        // The log must show that deletion started, but neither the typed address nor the quitting
        // line, since the request did not succeed.
        var lines = Dialogs.Ui.Host.LogLines.Select(line => line.Line).ToList();
        Assert.Contains(lines, line => line.Contains(AccountDeletion.DELETING_LOG, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("a@b.c", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains(AccountDeletion.QUITTING_LOG, StringComparison.Ordinal));
    }

    [Fact]
    public void AnInvalidAddressShowsTheErrorAndReddensTheFieldUntilItIsSelectedAgain()
    {
        Open();
        Dialogs.TapOn("DeleteAccountButton");
        Dialogs.RunUntil(() => Dialogs.Ui.Ui.TryGetCurrentDialog(out var d) && d is UiGameSettingsDeleteAccountDialog);
        var input = Dialogs.Part<UiTextInput>("EmailInput");

        Dialogs.TapOn("EmailInput");
        // "ab" has neither an at sign nor a dot, and the error appears once the tap on the message
        // takes the focus.
        Type(Key.A, Key.B);
        Dialogs.TapOn("Message");

        Assert.True(Dialogs.Part("EmailInputValidationError").ActiveSelf);
        Assert.Equal(UiGameSettingsDeleteAccountDialogView.INVALID_COLOR, input.NormalColor);
        Dialogs.TapOn("EmailInput");
        Assert.False(Dialogs.Part("EmailInputValidationError").ActiveSelf);
        Assert.Equal(Host.Drawing.Color.White, input.NormalColor);
    }

    /// <summary>
    /// Presses each key for one frame before releasing it. Shift is not released in its own turn
    /// but after the next other key: for LeftShift, Two, B it is held while Two is read, then let
    /// go, so B is typed without it.
    /// </summary>
    private void Type(params Key[] keys)
    {
        var input = InputSystem.Of(Dialogs.Ui.Host.Loop).Simulated;
        foreach (var key in keys)
        {
            input.PressKey(key);
            Dialogs.Ui.RunFrame();
            if (key != Key.LeftShift)
            {
                input.ReleaseKey(key);
                input.ReleaseKey(Key.LeftShift);
            }
        }
        // One more frame lets the UI take in the last release before the test goes on.
        Dialogs.Ui.RunFrame();
    }
}
