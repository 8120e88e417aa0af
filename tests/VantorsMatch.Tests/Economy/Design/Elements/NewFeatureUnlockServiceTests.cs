/*
 * Checks how elements are introduced and how progress towards the next one is counted, first on
 * small hand-made tracks and then on the shipped data. GetNextFeatureUnlock takes the last level
 * passed, GetCurrentFeatureUnlock the level being played, so in these cases the first called with
 * n agrees with the second called with n + 1. Both measure a stretch from the previous unlock, or
 * from the first level's entry. The shipped track is also compared with the level files, which
 * FirstLevelOfEachArchetype scans.
 */
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Progression;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.Tutorial;

namespace VantorsMatch.Tests.Economy.Design.Elements;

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
        // A new object comes back on each call, so a caller that changes its copy does not affect
        // the next one.
        Assert.NotSame(unlock, _service.GetFeatureTutorialDataForType(type));
    }

    [Fact]
    public void AnElementTheTrackLacksHasNoIntroduction() => Assert.Null(_service.GetFeatureTutorialDataForType(SwitcherElementType.Element8));

    [Fact]
    public void TheShippedTrackIntroducesTheFirstLevelsElementWithTextsFromTheTables()
    {
        var data = DesignDataLoader.Load(ContentFolder.Path(), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);
        var service = new NewFeatureUnlockService(data.NewFeatureUnlockDataSo);

        var first = service.GetFeatureTutorialDataForType(SwitcherElementType.Element1)!;

        Assert.Equal("TutorialStrings", first.NameString.TableCollectionName);
        // KeyId is filled when the key was found in its localization table, so a non-null value
        // shows that the text exists.
        Assert.NotNull(first.NameString.KeyId);
        Assert.NotNull(first.TutorialString.KeyId);
    }

    /// <summary>
    /// Shared by the tests that use it, which only query it. The first level's entry sits at level
    /// 1, so the stretches are 5 - 1 = 4 and 12 - 5 = 7 levels.
    /// </summary>
    private static readonly NewFeatureUnlockService FiveAndTwelve = new(new NewFeatureUnlockDataSo
    {
        Unlocks = [Entry(SwitcherElementType.Element2, 5), Entry(SwitcherElementType.Element3, 12)],
        FirstLevelEntry = Entry(SwitcherElementType.Element1, 1),
    });

    /// <summary>
    /// Progress is ordinal + 1 minus the level of the previous unlock. After level 4 that is 5 - 1
    /// = 4 of 4; after level 5 the search moves on to level 12 and gives 6 - 5 = 1 of 7. An unlock
    /// on the ordinal itself no longer counts as next.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 4, 0)]
    [InlineData(1, 5, 4, 1)]
    [InlineData(4, 5, 4, 4)]
    [InlineData(5, 12, 7, 1)]
    [InlineData(11, 12, 7, 7)]
    public void TheNextUnlockCountsTheLevelsFromThePreviousOne(int ordinal, int level, int levels, int progress)
    {
        var next = FiveAndTwelve.GetNextFeatureUnlock(ordinal)!;

        Assert.Equal((level == 5 ? SwitcherElementType.Element2 : SwitcherElementType.Element3, levels, progress),
            (next.SwitcherElementType, next.NumLevelsToUnlock, next.Progress));
    }

    [Fact]
    public void NothingFollowsTheLastUnlockOrAnEmptyTrack()
    {
        // Level 12 is the last unlock, and the next one must lie strictly above the ordinal.
        Assert.Null(FiveAndTwelve.GetNextFeatureUnlock(12));
        Assert.Null(new NewFeatureUnlockService(new NewFeatureUnlockDataSo()).GetNextFeatureUnlock(0));
    }

    [Fact]
    public void TheShippedTrackAscendsAndAnnouncesEachElementByTheFirstLevelThatHasIt()
    {
        var data = DesignDataLoader.Load(ContentFolder.Path(), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);
        var firstLevels = FirstLevelOfEachArchetype(Path.Combine(ContentFolder.Path(), "LiveLevelData", "Progression_1"));
        // Level files name archetypes while the track names elements, so the element map has to
        // translate before the two can be compared.
        var archetypeOf = new Func<SwitcherElementType, TileArchetypeType>(type => data.SwitcherElementMapSo.GetMapping(type)!.TileArchetypeType);
        var unlocks = data.NewFeatureUnlockDataSo.Unlocks!;

        Assert.Equal(SwitcherElementType.Element1, data.NewFeatureUnlockDataSo.FirstLevelEntry!.ElementType);
        // Compares the levels with their sorted selves: the track must already be in ascending
        // order, though equal levels would pass.
        Assert.Equal(unlocks.Select(u => u.Level).Order(), unlocks.Select(u => u.Level));
        // Announced on the level that first brings it: earlier, the pre-game dialog counts down to a level without it.
        Assert.All(unlocks, u => Assert.True(u.Level == firstLevels[archetypeOf(u.ElementType)],
            u.ElementType + " is announced at " + u.Level + ", the levels first bring it at " + firstLevels[archetypeOf(u.ElementType)]));
        Assert.All(unlocks, u => Assert.NotNull(u.NameString.KeyId));
    }

    /// <summary>
    /// Maps each archetype to the lowest level ordinal that contains it; an archetype found in no
    /// level has no key, so looking it up fails the test.
    /// </summary>
    private static Dictionary<TileArchetypeType, int> FirstLevelOfEachArchetype(string folder)
    {
        var first = new Dictionary<TileArchetypeType, int>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            var level = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file));
            var ordinal = (int)level["MetaData"]!["LevelOrdinal"]!;
            // Searches at any depth, because archetype properties may sit anywhere inside a
            // level's JSON.
            foreach (var token in level.Descendants().OfType<Newtonsoft.Json.Linq.JProperty>().Where(p => p.Name == "archetype"))
            {
                var archetype = (TileArchetypeType)(int)token.Value;
                // Files do not come in level order, so a later file may hold a lower ordinal: with
                // 12 seen first and 5 afterwards, 5 replaces it.
                if (!first.TryGetValue(archetype, out var known) || ordinal < known)
                {
                    first[archetype] = ordinal;
                }
            }
        }
        return first;
    }

    private static NewFeatureUnlockEntry Entry(SwitcherElementType type, int level) => new()
    {
        ElementType = type,
        Level = level,
        NameString = new LocalizedStringReference { TableCollectionName = "TutorialStrings", Key = type.ToString() },
        TutorialString = new LocalizedStringReference { TableCollectionName = "TutorialStrings", Key = type.ToString() },
    };
    /// <summary>
    /// Unlike Entry, gives a sprite but empty texts, which is enough for tests that look only at
    /// type and progress.
    /// </summary>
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
        // An unlock on the level itself still counts here: level 5 fills its stretch with 5 - 1 =
        // 4 of 4, and level 6 starts the next with 6 - 5 = 1 of 7.
        var service = new NewFeatureUnlockService(new NewFeatureUnlockDataSo
        {
            FirstLevelEntry = At(1, SwitcherElementType.Element1),
            Unlocks = [At(5, SwitcherElementType.Element2), At(12, SwitcherElementType.Element3)],
        });

        var unlock = service.GetCurrentFeatureUnlock(level)!;

        Assert.Equal((type, progress, stretch), (unlock.SwitcherElementType, unlock.Progress, unlock.NumLevelsToUnlock));
        // Past the last unlock at 12 there is nothing left to count towards.
        Assert.Null(service.GetCurrentFeatureUnlock(13));
    }

    /// <summary>
    /// With no earlier entry there is no level to measure from, so the stretch is fixed at 1:
    /// progress is 0 at level 3 and 1 at level 5, where the element arrives.
    /// </summary>
    [Fact]
    public void WithoutAFirstLevelEntryTheFirstUnlockIsAStretchOfOne()
    {
        var service = new NewFeatureUnlockService(new NewFeatureUnlockDataSo { Unlocks = [At(5, SwitcherElementType.Element2)] });

        Assert.Equal((0, 1), (service.GetCurrentFeatureUnlock(3)!.Progress, service.GetCurrentFeatureUnlock(3)!.NumLevelsToUnlock));
        Assert.Equal((1, 1), (service.GetCurrentFeatureUnlock(5)!.Progress, service.GetCurrentFeatureUnlock(5)!.NumLevelsToUnlock));
    }
}
