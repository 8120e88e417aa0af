/*
 * Plays the blocker tutorials through TutorialHarness and checks them by the journal their steps
 * leave. A test starts a script by its key, releases its waits in the order the script enters
 * them, and compares the lines with the expected sequence. The last test leaves the harness's
 * scripts aside and asks SwitcherTutorialBlockers directly for the cells of an archetype.
 */
using SharedModel.Switcher;
using VantorsMatch.Switcher.Tutorials;

namespace VantorsMatch.Tests.Switcher.Tutorials;

public sealed class SwitcherTutorialBlockersTests
{
    /// <summary>
    /// Key and element are both given because the one does not always spell the other: "calendar"
    /// is lower case, and "Element25" shows Element25Up.
    /// </summary>
    [Theory]
    [InlineData("Element2", SwitcherElementType.Element2)]
    [InlineData("Element14", SwitcherElementType.Element14)]
    [InlineData("calendar", SwitcherElementType.Calendar)]
    [InlineData("Element18", SwitcherElementType.Element18)]
    [InlineData("Element25", SwitcherElementType.Element25Up)]
    public void AnIntroductionShowsItsElementOverTheDimmedBoardUntilATap(string key, SwitcherElementType element)
    {
        using var harness = new TutorialHarness();
        var run = harness.Run(key);
        harness.Release("ready");
        Assert.True(harness.Utils.InputBlocked);
        harness.Release("click");

        Assert.True(run.IsCompletedSuccessfully);
        // "dim " without cells opens no hole in the dimmed board, and the introduction comes down
        // only after the tap. The hints are off for the whole script.
        Assert.Equal(
        [
            "hints False", "ready 0", "dim ", $"introduce {element} clicked False", "click unblock True", "hide introduction", "hide dim", "hints True",
        ], harness.Journal);
        Assert.False(harness.Utils.InputBlocked);
    }

    /// <summary>
    /// "element2" differs from a known key in case alone, so the lookup must respect case.
    /// </summary>
    [Theory]
    [InlineData("Element15")]
    [InlineData("Element19")]
    [InlineData("element2")]
    public void KeysWithoutAnIntroductionPlayNothing(string key)
    {
        using var harness = new TutorialHarness();

        var run = harness.Run(key);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(["hints False", "hints True"], harness.Journal);
    }

    [Fact]
    public void TheFirstBlockerLessonTakesOnlyTheSwipeBesideItAndTellsTheFunnel()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("Element1");
        harness.Release("ready");
        harness.Release("swap");

        Assert.True(run.IsCompletedSuccessfully);
        // The text is anchored at cell (3,0), next to the swipe's start at (3,1). The started
        // event comes before the swap wait and the completed event after it, so a swipe that is
        // never made reports just its start.
        Assert.Equal(
        [
            "hints False",
            "ready 0",
            "text TutorialElement1B 100 at 30,0 LocalizedStrings anchor 0",
            "dim 3,1 2,2 3,2 4,2 2,3 3,3 4,3",
            "hand 3,1>3,2 Swipe",
            "force 3,1>3,2 hint True match ",
            "event swipe started",
            "wait swap",
            "event swipe completed",
            "hide dim",
            "hide text last",
            "hints True",
        ], harness.Journal);
    }

    [Fact]
    public void ACancelledSwipeWaitDoesNotReportTheSwipeDone()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("Element1");
        harness.Release("ready");

        // Quits while the swap is still awaited; the frames after it give the cancelled script
        // time to finish.
        harness.QuitLevel();
        harness.Host.RunFrames(2);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.DoesNotContain("event swipe completed", harness.Journal);
    }

    [Fact]
    public void CellsOfAnArchetypeComeFromTheBoard()
    {
        using var harness = new TutorialHarness();
        var blockers = new SwitcherTutorialBlockers(harness.Utils, harness.TutorialEvents,
            TestSupport.InterfaceStub<VantorsMatch.Switcher.Play.IBoardPresenter>.With(
                ("GetCoordsWithTileArchetype", args => new List<SharedModel.Grid.Point> { new(2, (int)(TileArchetypeType)args[0]! % 7) })));

        // The stub works the row out from the archetype it is given, so a match shows that the
        // requested type reached the board and that its cells came back unchanged.
        Assert.Equal([new SharedModel.Grid.Point(2, (int)TileArchetypeType.Element1 % 7)], blockers.GetCoordsOfType(TileArchetypeType.Element1));
    }
}
