/*
 * Opens the info dialog with the shipped pages and checks which template becomes active, what its
 * info buttons report and how its parts fade in. A page is matched to a template by its number of
 * lines and, if it is marked as specific, by its type as well. The tests reach the templates
 * through View, which needs an open dialog, and use Single where exactly one template must be
 * active.
 */
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.MetaInfo;

namespace VantorsMatch.Tests.Ui.Common.MetaInfo;

public sealed class UiMetaInfoDialogTests : IDisposable
{
    private readonly DialogFixture _dialogs;

    public UiMetaInfoDialogTests()
    {
        // The pages come from the real content folder, so edits to that content can change these
        // results.
        _dialogs = new DialogFixture(builder => builder.RegisterInstance(MetaInfoDialogSo.Load(ContentFolder.Path())));
    }

    public void Dispose() => _dialogs.Dispose();

    /// <summary>
    /// Gives the view of the current dialog and fails the test if none is open. Call it again after
    /// another dialog has been shown.
    /// </summary>
    private UiMetaInfoDialogView View()
    {
        Assert.True(_dialogs.Ui.Ui.TryGetCurrentDialog(out var dialog));
        return (UiMetaInfoDialogView)dialog.View;
    }

    /// <summary>
    /// Makes a page with the given number of identical lines. Only the type, the line count and the
    /// specific flag matter to the choice of template; the texts are fillers.
    /// </summary>
    private static MetaInfoDialogSettings Page(MetaInfoDialogType type, int items, bool specific = false) => new()
    {
        InfoDialogType = type,
        HasSpecificInfoDialogTemplate = specific,
        TitleText = new LocalizedText("CommonStrings", "MetaInfo_ProgressBarInfo_Title"),
        InfoDialogItems = Enumerable.Range(0, items).Select(_ => new MetaInfoDialogItemSettings { Text = new LocalizedText("CommonStrings", "Timer_Finished") }).ToList(),
    };

    /// <summary>
    /// Three plain lines pick TemplateNone3 and four pick TemplateNone4, while a specific
    /// SkyTrialsInfo page with three lines picks the template of its own type.
    /// </summary>
    [Theory]
    [InlineData(MetaInfoDialogType.ProgressBarInfo, 3, false, "TemplateNone3")]
    [InlineData(MetaInfoDialogType.ProgressBarInfo, 4, false, "TemplateNone4")]
    [InlineData(MetaInfoDialogType.SkyTrialsInfo, 3, true, "TemplateSkyTrialsInfo3")]
    [InlineData(MetaInfoDialogType.OstrelsChallenge, 3, true, "")]
    [InlineData(MetaInfoDialogType.ProgressBarInfo, 5, false, "")]
    public void APageShowsOnlyInTemplatesOfItsLineCountAndASpecificOneOnlyInItsOwn(MetaInfoDialogType type, int items, bool specific, string shown)
    {
        // The dialog opens on a real page first, so the call under test also has to switch off the
        // template that was active before.
        _dialogs.Show<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.ProgressBarInfo));
        var view = View();

        _dialogs.Ui.Host.Invoke(() => view.SetActiveTemplate(Page(type, items, specific), showInfoButtons: false));

        // The names of the active containers are joined, so two active at once would give a longer
        // string and fail, and none gives an empty one.
        Assert.Equal(shown, string.Concat(view.TemplatesList.Where(t => t.Container!.ActiveSelf).Select(t => t.Container!.Name)));
    }

    [Fact]
    public void ZivEredorsSecondInfoButtonReportsOneAndLockedInfoShowsNoButtons()
    {
        var pressed = new List<int>();
        _dialogs.Show<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.SkyTrialsInfo, pressed.Add, ShowInfoButtons: true));
        var template = View().TemplatesList.Single(t => t.Container!.ActiveSelf);
        Assert.Equal(MetaInfoDialogType.SkyTrialsInfo, template.SpecificInfoDialogType);
        Assert.Equal("Ziv Eredor", template.TitleText!.Text);

        // The callback gets the item's position counted from zero, so the second button reports 1.
        _dialogs.Ui.Host.Invoke(() => template.ItemsList[1].InfoButton!.OnPointerClick(null!));
        Assert.Equal([1], pressed);

        // The same page is set again, now without buttons, so the ones made visible at opening
        // must be hidden and not just left alone.
        _dialogs.Ui.Host.Invoke(() => View().SetActiveTemplate(
            MetaInfoDialogSo.Load(ContentFolder.Path()).InfoDialogSettings.Single(p => p.InfoDialogType == MetaInfoDialogType.SkyTrialsInfo), false));
        Assert.All(template.ItemsList, item => Assert.False(item.InfoButton!.GameObject.ActiveSelf));
    }

    [Fact]
    public void EveryShippedPageFitsATemplateAndItsPartsFadeInOneAfterAnother()
    {
        // The values come from the enum itself, so a newly added type is tested here at once and
        // needs a page that fits a template. None is left out because it has no page.
        foreach (var type in Enum.GetValues<MetaInfoDialogType>().Where(t => t != MetaInfoDialogType.None))
        {
            var shown = _dialogs.Show<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(type));
            var template = View().TemplatesList.Single(t => t.Container!.ActiveSelf);
            // The last part is still invisible just after opening; 120 frames of 1/60 s, two
            // seconds, must be enough for every part to reach full alpha.
            Assert.Equal(0f, template.AnimationElementsList[^1].Alpha);
            _dialogs.Ui.Host.RunFrames(120, 1 / 60.0);
            Assert.All(template.AnimationElementsList, group => Assert.Equal(1f, group.Alpha));
            Assert.True(template.BottomText!.GameObject.ActiveSelf);
            Assert.False(template.BottomTextSecondary!.GameObject.ActiveSelf);
            _dialogs.TapOn("PressToContinue");
            // The dialog has to be closed before the next round, so that View finds the new one.
            _dialogs.RunUntil(() => shown.IsCompleted);
        }
    }

    [Fact]
    public void AFeatureWithoutAPageLogsTheErrorAndClosesAtOnce()
    {
        // Nothing is tapped here: without a page the dialog must complete by itself.
        var shown = _dialogs.Show<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.None));
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.Contains(_dialogs.Ui.Host.LogLines, line => line.Line.Contains("Could not find info dialog type of None", StringComparison.Ordinal));
    }
}
