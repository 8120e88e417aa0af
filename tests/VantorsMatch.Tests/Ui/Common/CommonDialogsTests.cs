using Host.Ui;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Tests.Ui.Common;

public sealed class CommonDialogsTests : IDisposable
{
    private const string PRIVACY_PAGE = "https://www.vantorsmatch.invalid/legal/privacy-en.html";
    private const string TERMS_PAGE = "https://www.vantorsmatch.invalid/legal/terms-en.html";

    private readonly DialogFixture dialogs = new();

    public void Dispose() => dialogs.Dispose();

    [Fact]
    public async Task TheTermsAnnounceThemselvesOnceTheirLinksOpenTheLegalPagesAndOnlyOkClosesThem()
    {
        var presented = 0;
        dialogs.Events.OnTermsPresented = () => presented++;

        var shown = dialogs.Show<UiTermsPrivacyScreen>();
        Assert.Equal(1, presented);
        Assert.Contains("Terms of Service", dialogs.Part<Label>("Message").Text);

        dialogs.TapLink(null);
        dialogs.TapLink(WebpageOpener.PRIVACY_POLICY_ID);
        dialogs.TapLink(WebpageOpener.TERMS_OF_SERVICE_ID);
        Assert.Equal([PRIVACY_PAGE, TERMS_PAGE], dialogs.Browser.Opened);
        Assert.False(shown.IsCompleted);

        dialogs.TapOn("OkButton");
        dialogs.RunUntil(() => shown.IsCompleted);
        Assert.False(await shown);
        Assert.Equal(1, presented);
        Assert.False(dialogs.Ui.Ui.IsDialogOpen<UiTermsPrivacyScreen>());
    }

    [Theory]
    [InlineData("AcceptButton", true)]
    [InlineData("DenyButton", false)]
    public async Task TheConsentDialogStoresTheAnswerAndClosesWithIt(string button, bool accepted)
    {
        var shown = dialogs.Show<UiAdsPersonalizationDialog>();

        dialogs.TapLink(null);
        dialogs.TapLink(WebpageOpener.PRIVACY_POLICY_ID);
        Assert.Equal([PRIVACY_PAGE], dialogs.Browser.Opened);
        Assert.False(shown.IsCompleted);
        Assert.False(dialogs.Preferences.HasMadeChoicePersonalizedAds());

        dialogs.TapOn(button);
        dialogs.RunUntil(() => shown.IsCompleted);
        Assert.Equal(accepted, await shown);
        Assert.True(dialogs.Preferences.HasMadeChoicePersonalizedAds());
        Assert.Equal(accepted, dialogs.Preferences.HasAcceptedPersonalizedAds());
    }

    [Fact]
    public async Task TheConsentDialogKeepsTheFirstAnswerWhenASecondTapFollowsIt()
    {
        var shown = dialogs.Show<UiAdsPersonalizationDialog>();
        var accept = dialogs.Part<Button>("AcceptButton");
        var deny = dialogs.Part<Button>("DenyButton");

        accept.OnPointerClick(null!);
        deny.OnPointerClick(null!);
        dialogs.RunUntil(() => shown.IsCompleted);

        Assert.True(await shown);
        Assert.True(dialogs.Preferences.HasAcceptedPersonalizedAds());
    }

    [Theory]
    [InlineData(nameof(UiGameEndScreen), "OkButton")]
    [InlineData(nameof(UiCreditsDialog), "CloseButton")]
    public async Task TheNoticeAndTheCreditsCloseOnTheirButtonWithoutAResult(string dialog, string button)
    {
        var shown = dialog == nameof(UiGameEndScreen) ? dialogs.Show<UiGameEndScreen>() : dialogs.Show<UiCreditsDialog>();
        Assert.NotEqual(string.Empty, dialogs.Part<Label>("Message").Text);

        dialogs.TapOn(button);
        dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
        Assert.False(dialogs.Ui.Ui.TryGetCurrentDialog(out _));
    }

    [Fact]
    public async Task ClosingTheCreditsTwiceIsHarmless()
    {
        var shown = dialogs.Show<UiCreditsDialog>();
        dialogs.Ui.Ui.TryGetCurrentDialog(out var dialog);
        var credits = (UiCreditsDialog)dialog!;

        credits.CloseDialog();
        credits.CloseDialog(true);
        dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
    }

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
        var shown = dialogs.Show<UiOkCancelDialog>(new UiOkCancelDialogParameters
        {
            HeaderText = "Leave?",
            MessageText = "Your moves are lost.",
            CancelButtonText = cancelText,
        });
        Assert.Equal("OK", dialogs.Part("OkButton").GetComponentInChildren<Label>()!.Text);
        Assert.Equal(cancelText.Length > 0, dialogs.Part("CancelButton").ActiveSelf);
        Assert.Equal("Leave?", dialogs.Part<Label>("Header").Text);

        if (tap == "Background")
        {
            dialogs.TapAroundTheCard();
        }
        else
        {
            dialogs.TapOn(tap);
        }
        dialogs.RunUntil(() => shown.IsCompleted);

        Assert.Equal(result, await shown);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Check your connection.", true)]
    public async Task TheDialogWithImageShowsItsSubtextOnlyWhenGivenAndEndsWithFalse(string subtext, bool subtextShown)
    {
        var shown = dialogs.Show<UiDialogWithImage>(new UiDialogWithImageParameters
        {
            HeaderText = "No connection",
            MessageText = "The purchase needs the internet.",
            Subtext = subtext,
            ButtonText = "Got it",
        });
        Assert.Equal(subtextShown, dialogs.Part("SubText").ActiveSelf);
        Assert.False(dialogs.Part("Banner").ActiveSelf);
        Assert.Equal("Got it", dialogs.Part("OkButton").GetComponentInChildren<Label>()!.Text);

        dialogs.TapOn("OkButton");
        dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
    }
}
