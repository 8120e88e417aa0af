using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Framework.Tutorial;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class NewFeatureUnlockServiceTests
{
    private readonly NewFeatureUnlockService _service = new(TutorialFixture.Track);

    [Theory]
    [InlineData(SwitcherElementType.Element1, "element/matchable_red", "FeatureName_Tiles")]
    [InlineData(SwitcherElementType.Element2, "element/floor", "FeatureName_Floor")]
    public void AnElementIsIntroducedFromItsEntryWithNoProgress(SwitcherElementType type, string sprite, string name)
    {
        var unlock = _service.GetFeatureTutorialDataForType(type)!;

        Assert.Equal((type, sprite, name, 0, 0), (unlock.SwitcherElementType, unlock.Sprite, unlock.NameString.Key, unlock.Progress, unlock.NumLevelsToUnlock));
        Assert.NotSame(unlock, _service.GetFeatureTutorialDataForType(type));
    }

    [Fact]
    public void AnElementTheTrackLacksHasNoIntroduction() => Assert.Null(_service.GetFeatureTutorialDataForType(SwitcherElementType.Element8));

    [Fact]
    public void TheShippedTrackIntroducesTheFirstLevelsElementWithTextsFromTheTables()
    {
        var data = DesignDataLoader.Load(ContentFolder.Path(), new RecordingLoggerFactory());
        var service = new NewFeatureUnlockService(data.NewFeatureUnlockDataSo);

        var first = service.GetFeatureTutorialDataForType(SwitcherElementType.Element1)!;

        Assert.Equal("TutorialStrings", first.NameString.TableCollectionName);
        Assert.NotNull(first.NameString.KeyId);
        Assert.NotNull(first.TutorialString.KeyId);
    }
}
