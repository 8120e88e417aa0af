/*
 * Opens the common dialogs through a shared fixture, taps their buttons, links or background, and
 * checks the result each one ends with. Show returns a task that completes when the dialog has
 * closed, so a test keeps the task, taps, runs frames until it is complete and then awaits the
 * answer. The fixture also records opened web pages, played sounds and stored preferences, which
 * lets the tests check what a dialog does besides answering.
 */
using Host.Ui;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Tests.Ui.Common;

public sealed class CommonDialogsTests : IDisposable
{
    private const string PRIVACY_PAGE = "https://www.vantorsmatch.invalid/legal/privacy-en.html";
    private const string TERMS_PAGE = "https://www.vantorsmatch.invalid/legal/terms-en.html";

    private readonly DialogFixture _dialogs = new();

    public void Dispose() => _dialogs.Dispose();

    [Fact]
    public async Task TheTermsAnnounceThemselvesOnceTheirLinksOpenTheLegalPagesAndOnlyOkClosesThemWithTheAcceptance()
    {
        var presented = 0;
        // The handler is added before the dialog is shown, because the event is raised while Show
        // runs: the count is already 1 when it returns. It is read again after closing to catch a
        // second announcement.
        _dialogs.Events.OnTermsPresented += () => presented++;

        var shown = _dialogs.Show<UiTermsPrivacyScreen>();
        Assert.Equal(1, presented);
        Assert.Contains("Terms of Service", _dialogs.Part<Label>("Message").Text);

        // A tap that hits no link passes null and must open nothing, so the browser's list holds
        // the two pages alone, in the order tapped.
        _dialogs.TapLink(null);
        _dialogs.TapLink(WebpageOpener.PRIVACY_POLICY_ID);
        _dialogs.TapLink(WebpageOpener.TERMS_OF_SERVICE_ID);
        Assert.Equal([PRIVACY_PAGE, TERMS_PAGE], _dialogs.Browser.Opened);
        Assert.False(shown.IsCompleted);

        _dialogs.TapOn("OkButton");
        _dialogs.RunUntil(() => shown.IsCompleted);
        Assert.True(await shown);
        Assert.Equal(1, presented);
        Assert.False(_dialogs.Ui.Ui.IsDialogOpen<UiTermsPrivacyScreen>());
    }

    [Theory]
    [InlineData("AcceptButton", true)]
    [InlineData("DenyButton", false)]
    public async Task TheConsentDialogClosesWithTheAnswerAndLeavesStoringItToItsCaller(string button, bool accepted)
    {
        var shown = _dialogs.Show<UiAdsPersonalizationDialog>();

        _dialogs.TapLink(null);
        _dialogs.TapLink(WebpageOpener.PRIVACY_POLICY_ID);
        Assert.Equal([PRIVACY_PAGE], _dialogs.Browser.Opened);
        Assert.False(shown.IsCompleted);
        Assert.False(_dialogs.Preferences.HasMadeChoicePersonalizedAds());

        _dialogs.TapOn(button);
        _dialogs.RunUntil(() => shown.IsCompleted);
        Assert.Equal(accepted, await shown);
        // Still unset after either answer: whoever shows the dialog has to store the returned
        // value, or the choice is lost.
        Assert.False(_dialogs.Preferences.HasMadeChoicePersonalizedAds());
    }

    [Fact]
    public async Task TheConsentDialogKeepsTheFirstAnswerWhenASecondTapFollowsIt()
    {
        var shown = _dialogs.Show<UiAdsPersonalizationDialog>();
        var accept = _dialogs.Part<Button>("AcceptButton");
        var deny = _dialogs.Part<Button>("DenyButton");

        // The handlers are called directly, one after the other with no frame between them, so the
        // second click arrives before the closing can have run its course. The result must stay
        // that of the first.
        accept.OnPointerClick(null!);
        deny.OnPointerClick(null!);
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.True(await shown);
    }

    [Theory]
    [InlineData(nameof(UiGameEndScreen), "OkButton")]
    [InlineData(nameof(UiCreditsDialog), "CloseButton")]
    public async Task TheNoticeAndTheCreditsCloseOnTheirButtonWithoutAResult(string dialog, string button)
    {
        // The theory passes a name, since the type argument of Show has to be fixed at compile
        // time.
        var shown = dialog == nameof(UiGameEndScreen) ? _dialogs.Show<UiGameEndScreen>() : _dialogs.Show<UiCreditsDialog>();
        Assert.NotEqual(string.Empty, _dialogs.Part<Label>("Message").Text);

        _dialogs.TapOn(button);
        _dialogs.RunUntil(() => shown.IsCompleted);

        // These dialogs end with false even when closed by their own button, so a caller can't
        // read a refusal into it.
        Assert.False(await shown);
        Assert.False(_dialogs.Ui.Ui.TryGetCurrentDialog(out _));
    }

    [Fact]
    public async Task ADialogSoundsAsItComesInAndGoesAndItsButtonsClick()
    {
        var shown = _dialogs.Show<UiOkCancelDialog>(new UiOkCancelDialogParameters { HeaderText = "Header", MessageText = "Message" });
        // The opening sound has been played by the time Show returns; the click and the closing
        // sound follow in that order.
        Assert.Equal([BrandDialog.OPEN_SOUND], _dialogs.Sounds.Played);

        _dialogs.TapOn("OkButton");
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.True(await shown);
        Assert.Equal([BrandDialog.OPEN_SOUND, ButtonClickAudio.DEFAULT_AUDIO_EVENT, BrandDialog.CLOSE_SOUND], _dialogs.Sounds.Played);
    }

    [Fact]
    public async Task ClosingTheCreditsTwiceIsHarmless()
    {
        var shown = _dialogs.Show<UiCreditsDialog>();
        _dialogs.Ui.Ui.TryGetCurrentDialog(out var dialog);
        var credits = (UiCreditsDialog)dialog!;

        credits.CloseDialog();
        // The second call asks for true while the first has already settled on false; the awaited
        // result shows that the first one counts.
        credits.CloseDialog(true);
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
    }

    /// <summary>
    /// An empty cancel text hides the cancel button, so the rows with one tap just OK or the
    /// background.
    /// </summary>
    public static TheoryData<string, string, bool> OkCancelTaps => new()
    {
        { "", "OkButton", true },
        { "", "Background", false },
        { "Not now", "CancelButton", false },
        { "Not now", "Background", false },
    };

    [Theory]
    [MemberData(nameof(OkCancelTaps))]
    public async Task TheOkCancelDialogAnswersTrueForOkAndFalseForEitherWayOfCancelling(string cancelText, string tap, bool result)
    {
        var shown = _dialogs.Show<UiOkCancelDialog>(new UiOkCancelDialogParameters
        {
            HeaderText = "Leave?",
            MessageText = "Your moves are lost.",
            CancelButtonText = cancelText,
        });
        // No text was given for this button, so OK is the dialog's own default.
        Assert.Equal("OK", _dialogs.Part("OkButton").GetComponentInChildren<Label>()!.Text);
        Assert.Equal(cancelText.Length > 0, _dialogs.Part("CancelButton").ActiveSelf);
        Assert.Equal("Leave?", _dialogs.Part<Label>("Header").Text);

        if (tap == "Background")
        {
            // The background is not a button that can be tapped by name; the fixture taps beside
            // the card instead.
            _dialogs.TapAroundTheCard();
        }
        else
        {
            _dialogs.TapOn(tap);
        }
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.Equal(result, await shown);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Check your connection.", true)]
    public async Task TheDialogWithImageShowsItsSubtextOnlyWhenGivenAndEndsWithFalse(string subtext, bool subtextShown)
    {
        var shown = _dialogs.Show<UiDialogWithImage>(new UiDialogWithImageParameters
        {
            HeaderText = "No connection",
            MessageText = "The purchase needs the internet.",
            Subtext = subtext,
            ButtonText = "Got it",
        });
        Assert.Equal(subtextShown, _dialogs.Part("SubText").ActiveSelf);
        // The parameters name no image, so the banner must be hidden rather than leave an empty
        // frame.
        Assert.False(_dialogs.Part("Banner").ActiveSelf);
        Assert.Equal("Got it", _dialogs.Part("OkButton").GetComponentInChildren<Label>()!.Text);

        _dialogs.TapOn("OkButton");
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
    }
}
