/*
 * Checks design files in the content folder against the enums and lookups the HUD code uses. The
 * two introduction tests ask an unlock service built from the shared, lazily loaded design data,
 * one starting from the goals of the sprite map and the other from a fixed list of keys. The
 * counter test loads the HUD design by itself and compares it with a fixed list of element types.
 */
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Content;

/// <summary>
/// The board HUD's shipped data: every goal a level can show, and every element a blocker lesson names, is introduced
/// by an unlock entry whose texts are in the string tables; the floating counters have a picture for every element the
/// board screen counts.
/// </summary>
public sealed class ShippedHudContentTests
{
    /// <summary>
    /// Loaded on first use and shared by the introduction tests, so the design files are parsed
    /// once.
    /// </summary>
    private static readonly Lazy<DesignData> Design = new(() => DesignDataLoader.Load(ContentFolder.Path(), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn));

    // The blocker lessons' keys that name a board element.
    private static readonly string[] LessonElements =
    [
        "Element1", "Element2", "Element3", "Element4", "Element5", "Element6", "Element7", "Element8", "Element9", "Element10", "Element11",
        "Element12", "Element13", "Element14", "Calendar", "Element16", "Element17", "Element18", "Element20", "Element21", "Element22",
        "Element23", "Element24",
    ];

    [Fact]
    public void EveryGoalOfTheSpriteMapIntroducesItsElementWithTextsFromTheTables()
    {
        var map = UiSwitcherObjectiveSpriteMap.Load(Path.Combine(ContentFolder.Path(), "Design", UiSwitcherObjectiveSpriteMap.FILE_NAME), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);
        var service = new NewFeatureUnlockService(Design.Value.NewFeatureUnlockDataSo);
        var missing = new List<string>();
        foreach (var goal in map.Map)
        {
            // An unmapped goal stops the test at once, since without an element there is nothing
            // to look up; missing introductions are gathered and reported together.
            Assert.True(UiSwitcherTopBarPresenter.TryMapToElement(goal.ObjectiveType.ToString(), out var element), goal.ObjectiveType + " names no element");
            // The negated pattern is true for a null result as well as for a null KeyId in either
            // string, so an absent entry and one lacking a name or tutorial text are caught alike.
            if (service.GetFeatureTutorialDataForType(element) is not { NameString.KeyId: not null, TutorialString.KeyId: not null })
            {
                missing.Add(goal.ObjectiveType + " -> " + element);
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryElementABlockerLessonNamesHasAnIntroduction()
    {
        var service = new NewFeatureUnlockService(Design.Value.NewFeatureUnlockDataSo);

        // Enum.Parse is case-sensitive here, so a key must be spelt exactly like its enum member;
        // an unknown name throws before the service is asked.
        Assert.All(LessonElements, key => Assert.NotNull(service.GetFeatureTutorialDataForType(Enum.Parse<SwitcherElementType>(key))));
    }

    [Fact]
    public void TheCountersHaveAPictureForCombosSpecialsAndEveryColour()
    {
        // Collected as a set because only the presence of a type matters, not its order or how
        // often it is listed.
        var assets = UiSwitcherHudDesignLoader.Load(ContentFolder.Path()).ElementAssets.SwitcherElements.Select(a => a.ElementType).ToHashSet();

        SwitcherElementType[] counted =
        [
            SwitcherElementType.Undefined, SwitcherElementType.MatchableRed, SwitcherElementType.MatchableGreen, SwitcherElementType.MatchableBlue,
            SwitcherElementType.MatchableYellow, SwitcherElementType.MatchableOrange, SwitcherElementType.MatchableWhite, SwitcherElementType.VerticalSnake,
            SwitcherElementType.HorizontalSnake, SwitcherElementType.Bomb, SwitcherElementType.Vantors, SwitcherElementType.Pyramid,
        ];
        Assert.All(counted, type => Assert.Contains(type, assets));
    }
}
