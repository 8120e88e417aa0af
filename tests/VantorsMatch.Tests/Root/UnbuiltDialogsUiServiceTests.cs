/*
 * Checks that UnbuiltDialogsUiService ends a dialog without a template at once, while one with a
 * template still opens and returns the value it is closed with.
 */
using SharedModel.Logging;
using VantorsMatch.Root;
using VantorsMatch.Tests.Ui.Framework;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Root;

public sealed class UnbuiltDialogsUiServiceTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public async Task ADialogWithoutTemplateEndsAtOnceWithItsDefaultAndIsNeverReportedAsOpened()
    {
        var service = new UnbuiltDialogsUiService(_ui.Ui, _ui.Catalog, _ui.Resolve<ILoggerFactory>());
        var opened = new List<string>();
        service.OnPreDialogOpened += () => opened.Add("pre-open");
        service.DialogOpened += dialog => opened.Add(dialog.GetType().Name);

        var terms = _ui.Start(() => service.ShowDialogAsync<UiTermsPrivacyScreen>());
        var ads = _ui.Start(() => service.ShowDialogAsync<UiAdsPersonalizationDialog, bool>());

        // Nothing runs the loop between the calls and this check, so both tasks must be complete
        // already.
        Assert.True(terms.IsCompletedSuccessfully && ads.IsCompletedSuccessfully);
        Assert.False(await ads);
        Assert.Empty(opened);
        Assert.Empty(_ui.Breadcrumbs.Lines);

        var built = _ui.Start(() => service.ShowDialogAsync<DialogA, int>());
        // The two entries are the pre-open event and the dialog's type name. That they arrive here
        // shows the handlers work, which gives the empty list above its meaning.
        _ui.RunUntil(() => opened.Count == 2);
        Assert.True(service.TryGetCurrentDialog(out var dialog));
        ((DialogA)dialog).CloseDialog(3);
        _ui.RunUntil(() => built.IsCompleted);
        Assert.Equal(3, await built);
    }
}
