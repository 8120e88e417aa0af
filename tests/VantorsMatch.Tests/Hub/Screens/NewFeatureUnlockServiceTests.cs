/*
 * Tests how NewFeatureUnlockService turns the unlock track into introductions and progress towards
 * the next element. GetFeatureTutorialDataForType looks an element up by its type, and
 * GetCurrentFeatureUnlock picks the unlock a player's level is heading for. The lookups run on a
 * fixture track and on the shipped design data, the progress cases on small tracks built with At.
 */
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Elements;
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
        // A second call must build a new object, so a caller that changes the progress of one
        // result does not alter the next.
        Assert.NotSame(unlock, _service.GetFeatureTutorialDataForType(type));
    }

    [Fact]
    public void AnElementTheTrackLacksHasNoIntroduction() => Assert.Null(_service.GetFeatureTutorialDataForType(SwitcherElementType.Element8));

    /// <summary>
    /// Uses the shipped content in place of the fixture, so a data change that drops the first
    /// element or leaves either of its texts without a KeyId fails here.
    /// </summary>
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

    private static NewFeatureUnlockEntry At(int level, SwitcherElementType type) =>
        new() { Level = level, ElementType = type, ElementSprite = "element/" + level, NameString = new(), TutorialString = new() };

    // Elements arrive at levels 5 and 12 after the first level's own; the stretch runs from the unlock before.
    [Theory]
    [InlineData(1, SwitcherElementType.Element2, 0, 4)]
    [InlineData(3, SwitcherElementType.Element2, 2, 4)]
    [InlineData(5, SwitcherElementType.Element2, 4, 4)]
    [InlineData(6, SwitcherElementType.Element3, 1, 7)]
    [InlineData(12, SwitcherElementType.Element3, 7, 7)]
    public void TheNextUnlockCountsTheLevelsOfItsStretchAndFillsItOnItsOwnLevel(int level, SwitcherElementType type, int progress, int stretch)
    {
        var service = new NewFeatureUnlockService(new NewFeatureUnlockDataSo
        {
            FirstLevelEntry = At(1, SwitcherElementType.Element1),
            Unlocks = [At(5, SwitcherElementType.Element2), At(12, SwitcherElementType.Element3)],
        });

        // An unlock stays current on its own level and gives way on the next. At level 5 Element2
        // is full with 5 - 1 = 4 of 4; at level 6 Element3 takes over with 6 - 5 = 1 of 12 - 5 =
        // 7. Past the last unlock, at level 13, the result is null, which callers have to handle.
        var unlock = service.GetCurrentFeatureUnlock(level)!;

        Assert.Equal((type, progress, stretch), (unlock.SwitcherElementType, unlock.Progress, unlock.NumLevelsToUnlock));
        Assert.Null(service.GetCurrentFeatureUnlock(13));
    }

    [Fact]
    public void WithoutAFirstLevelEntryTheFirstUnlockIsAStretchOfOne()
    {
        var service = new NewFeatureUnlockService(new NewFeatureUnlockDataSo { Unlocks = [At(5, SwitcherElementType.Element2)] });

        // With no earlier unlock to count from, the stretch is 1 and not 5. Level 3 gives 0 of 1,
        // not a negative count, and the bar fills in one step at level 5.
        Assert.Equal((0, 1), (service.GetCurrentFeatureUnlock(3)!.Progress, service.GetCurrentFeatureUnlock(3)!.NumLevelsToUnlock));
        Assert.Equal((1, 1), (service.GetCurrentFeatureUnlock(5)!.Progress, service.GetCurrentFeatureUnlock(5)!.NumLevelsToUnlock));
    }
}
