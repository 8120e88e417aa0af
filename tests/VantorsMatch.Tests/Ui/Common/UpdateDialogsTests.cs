/*
 * Exercises the dialogs that send the player to the store, and the opener behind their links.
 * DialogFixture shows a dialog, taps its parts by name and records the addresses passed to the
 * browser. The task returned by Show stands for the open dialog, so an incomplete task means that
 * it has not been closed.
 */
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Updates;

namespace VantorsMatch.Tests.Ui.Common;

public sealed class UpdateDialogsTests : IDisposable
{
    /// <summary>
    /// The tests compare whole addresses, so the app id at the end has to be the one the fixture's
    /// dialogs use.
    /// </summary>
    private const string STORE_PAGE = StoreLinkSettings.STORE_WEB_PAGE + "com.vantorsmatch.game";

    private readonly DialogFixture _dialogs = new();

    public void Dispose() => _dialogs.Dispose();

    [Fact]
    public async Task UpdateAvailableOpensTheStorePageOnEachOkAndOnlyCloseEndsItWithFalse()
    {
        var shown = _dialogs.Show<UiUpdateAvailableDialog>();
        Assert.Equal("Update available", _dialogs.Part<Label>("Header").Text);

        _dialogs.TapOn("OkButton");
        _dialogs.TapOn("OkButton");
        // The extra frames give a dialog that wrongly closes on OK time to complete its task.
        _dialogs.Ui.Host.RunFrames(30);
        Assert.False(shown.IsCompleted);
        Assert.Equal([STORE_PAGE, STORE_PAGE], _dialogs.Browser.Opened);

        _dialogs.TapOn("CloseButton");
        _dialogs.RunUntil(() => shown.IsCompleted);
        Assert.False(await shown);
    }

    [Fact]
    public void UpdateRequiredOpensTheStoreEveryTimeAndNoTapEverEndsIt()
    {
        var shown = _dialogs.Show<UiUpdateRequiredDialog>();

        for (var i = 0; i < 3; i++)
        {
            _dialogs.TapOn("OkButton");
        }
        // Neither OK nor a tap beside the card may complete the task, since a required update
        // leaves the player no way past it.
        _dialogs.TapAroundTheCard();
        _dialogs.Ui.Host.RunFrames(120);

        Assert.False(shown.IsCompleted);
        Assert.Equal(3, _dialogs.Browser.Opened.Count);
        Assert.True(_dialogs.Ui.Ui.IsDialogOpen<UiUpdateRequiredDialog>());
    }

    [Fact]
    public void AStorePageThatCannotBeOpenedIsLoggedAndTheDialogStaysUsable()
    {
        _dialogs.Browser.Fails = true;
        var shown = _dialogs.Show<UiUpdateAvailableDialog>();

        _dialogs.TapOn("OkButton");

        Assert.Contains(_dialogs.Ui.Host.LogLines, line => line.Line.Contains("The store page " + STORE_PAGE + " could not be opened", StringComparison.Ordinal));
        _dialogs.TapOn("CloseButton");
        // Closing still has to work after the failure, so an exception from the browser must not
        // escape the OK handler.
        _dialogs.RunUntil(() => shown.IsCompleted);
    }

    [Fact]
    public void TheAppIdIsPercentEncodedInBothLinks()
    {
        // An unescaped & or = would start a new query parameter and cut the id short, so they
        // become %26 and %3D.
        var opener = new StoreLinkOpener(new StoreLinkSettings("com.game&x=1"), _dialogs.Browser, _dialogs.Loggers);

        opener.OpenStorePage();

        Assert.Equal([StoreLinkSettings.STORE_WEB_PAGE + "com.game%26x%3D1"], _dialogs.Browser.Opened);
        Assert.Equal("market://details?id=com.game%26x%3D1", opener.MarketLink);
    }
}
