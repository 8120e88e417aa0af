/*
 * Loads the shipped hub content and string tables from the content folder and checks them against
 * constants of the tutorial code. The first world of the main progression leads through its
 * template key to the template whose plots are searched, so renaming a key or plot id on one side
 * only fails here.
 */
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Content;

/// <summary>What the first building's tutorial needs of the shipped data: its plot in the first world and its text.</summary>
public sealed class ShippedHubTutorialsTests
{
    [Fact]
    public void TheFirstWorldHasTheSkipsPlotInItsFirstStageAndTheCardTextIsInItsTable()
    {
        var first = ShippedWorlds.Progression().GetWorldsInProgression(ProgressionId.Main)[0];
        Assert.True(HubContent.Load(ContentFolder.Path()).TryGetWorld(first.WorldTemplateKey, out var template));
        // Single fails on a duplicate id as well as on a missing plot, and returns the match for
        // the stage check.
        var plot = Assert.Single(template.Plots, plot => plot.Id == MetaTutorial.SUBGRID_TO_CLICK_ID);
        Assert.Equal(0, plot.Stage);

        var tables = new LocalizationTables(Path.Combine(ContentFolder.Path(), LocalizationTables.FOLDER_NAME),
            new JsonSerializerFactory(new RecordingLoggerFactory()), new RecordingLoggerFactory());
        Assert.True(tables.TryGetText("en", UiTutorialScreenView.DEFAULT_TABLE, MetaTutorial.TUTORIAL_META_SELECT_TREE_TRANSLATION_KEY, out var text));
        Assert.False(string.IsNullOrWhiteSpace(text));
    }
}
