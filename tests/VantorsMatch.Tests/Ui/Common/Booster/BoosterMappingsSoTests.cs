/*
 * Checks the booster catalogue in the content folder: the shipped one must be complete, and two
 * spoiled copies must be refused with a message that helps to find the entry. The copies are made
 * in memory by replacing text in the shipped file and go through Parse and Checked instead of
 * Load, so nothing on disk changes.
 */
using SharedModel.Switcher;
using VantorsMatch.Economy.Design;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Ui.Common.Booster;

public sealed class BoosterMappingsSoTests
{
    [Fact]
    public void TheShippedCatalogueHasEveryBoosterWithDrawnPicturesPricesAndTexts()
    {
        var catalogue = BoosterMappingsSo.Load(ContentFolder.Path());
        var tables = new VantorsMatch.Foundation.Infrastructure.Localization.LocalizationTables(
            Path.Combine(ContentFolder.Path(), "Localization"), new SharedModel.Json.JsonSerializerFactory(new SharedModel.Tests.TestSupport.RecordingLoggerFactory()),
            new SharedModel.Tests.TestSupport.RecordingLoggerFactory());
        var localization = new VantorsMatch.Foundation.Infrastructure.Localization.LocalizationService(tables, new SharedModel.Tests.TestSupport.RecordingLoggerFactory());

        // The range rests on the order of the enum: a booster type added between VerticalBlast and
        // MaxTypes is checked here without a change to the test.
        for (var type = BoosterType.VerticalBlast; type < BoosterType.MaxTypes; type++)
        {
            var data = catalogue.GetBoosterByType(type)!;
            Assert.True(PictureArt.Contains(data.BoosterSprite), data.BoosterSprite);
            Assert.True(PictureArt.Contains(data.BoosterBlurSprite), data.BoosterBlurSprite);
            Assert.True(data.BoosterPrice > 0 && data.Amount > 0);
            Assert.True(VantorsMatch.Ui.Common.Rewards.BoosterModels.Contains(data.Icon3d), data.Icon3d);
            // A text equal to its key counts as missing, so a shipped text must differ from its
            // key.
            Assert.NotEqual(data.LocalizedTitle.Key, data.LocalizedTitle.Resolve(localization));
            Assert.NotEqual(data.LocalizedDescription.Key, data.LocalizedDescription.Resolve(localization));
        }
        Assert.Null(catalogue.GetBoosterByType(BoosterType.None));
        Assert.Same(catalogue.Boosters, catalogue.SwitcherBoosters);
    }

    [Fact]
    public void ACatalogueThatMissesABoosterStopsTheStartNamingIt()
    {
        // Replace matches the exact spelling and spacing of the shipped file. If the file were
        // laid out differently, nothing would be replaced, Checked would get the intact catalogue
        // and Assert.Throws would fail.
        var text = File.ReadAllText(Path.Combine(ContentFolder.Path(), BoosterMappingsSo.FOLDER, BoosterMappingsSo.FILE))
            .Replace("\"boosterType\": \"Hammer\"", "\"boosterType\": \"Shuffle\"", StringComparison.Ordinal);

        var error = Assert.Throws<DesignDataException>(() => BoosterMappingsSo.Checked(PresentationData.Parse<BoosterMappingsSo>(BoosterMappingsSo.FILE, text)));

        Assert.Contains("Hammer", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ACatalogueNamingA3DIconNoModelDrawsStopsTheStartNamingTheBooster()
    {
        // The extra letter keeps the JSON well formed, so the refusal comes from the check of the
        // icon and not from the parser.
        var text = File.ReadAllText(Path.Combine(ContentFolder.Path(), BoosterMappingsSo.FOLDER, BoosterMappingsSo.FILE))
            .Replace("\"Boosters3d/Bomb\"", "\"Boosters3d/Bombe\"", StringComparison.Ordinal);

        var error = Assert.Throws<DesignDataException>(() => BoosterMappingsSo.Checked(PresentationData.Parse<BoosterMappingsSo>(BoosterMappingsSo.FILE, text)));

        Assert.Contains("Bomb", error.Message, StringComparison.Ordinal);
        Assert.Contains("\"Boosters3d/Bombe\", which nothing draws", error.Message, StringComparison.Ordinal);
    }
}
