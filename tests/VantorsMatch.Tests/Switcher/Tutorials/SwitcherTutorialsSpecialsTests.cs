/*
 * Checks the scripts that teach special tiles and their combos, from lessons with several forced
 * moves to scripts with a single forced swap. Between lessons a script waits for the swap, blocks
 * input, waits for the board to be stable and pauses, so tests that step by hand release "swap"
 * and "stable" and then run the clock. Tests that need just the finished journal use Drive, which
 * releases whatever wait is current and fails if the run does not end.
 */
namespace VantorsMatch.Tests.Switcher.Tutorials;

public sealed class SwitcherTutorialsSpecialsTests
{
    [Theory]
    [InlineData("liner", "TutorialLiner", "-40 -150 -40 -370", "6,6")]
    [InlineData("liner1", "TutorialLiner", "60 -50 -720 -150", "5,4")]
    [InlineData("bomb", "TutorialBomb", "-840 -150 -860 -260", "6,5")]
    [InlineData("bomb1", "TutorialBomb", "-830 -45 -850 -260", "6,5")]
    [InlineData("ufo", "TutorialUfo", "-50 -150 -150 -365", "5,6")]
    [InlineData("ufo1", "TutorialUfo", "-610 -50 -260 -370", "2,6")]
    public void FourLessonsAtTheirOffsetsEndWithATapThatWaitsForAnExplosion(string key, string text, string offsets, string tap)
    {
        using var harness = new TutorialHarness();
        var run = harness.Run(key);
        harness.Drive(run);

        var texts = harness.Journal.Where(line => line.StartsWith("text ", StringComparison.Ordinal)).ToList();
        // Offsets pair with texts by position, and the text number is the index plus one: the
        // liner row expects TutorialLiner1 at -40 through TutorialLiner4 at -370.
        Assert.Equal(offsets.Split(' ').Select((offset, i) => $"text {text}{i + 1} {offset} at 30,0 LocalizedStrings anchor 0"), texts);
        Assert.Equal(["wait swap", "wait stable", "wait swap", "wait stable", "wait swap", "wait stable", "wait explosion"], harness.Journal.Where(line => line.StartsWith("wait ", StringComparison.Ordinal)));
        // A tap is forced as a move from a cell to itself, such as 6,6>6,6. Its match list is
        // empty, which leaves a trailing space after "match" that the expected text must keep.
        Assert.Equal(
            [$"force {tap}>{tap} hint True match ", $"hand {tap}>{tap} Tap", "unblock", "wait explosion", "hide dim", "hide text last", "hints True"],
            harness.JournalFrom($"force {tap}>{tap}"));
    }

    [Fact]
    public void OnlyTheLessonsAfterTheFirstUnblockWhatTheSettleBlocked()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("liner1");
        harness.Release("ready");

        Assert.Equal(
        [
            "hints False",
            "ready 0",
            "text TutorialLiner1 60 at 30,0 LocalizedStrings anchor 0",
            "dim 1,3 2,3 3,3 4,3 3,2",
            "force 3,2>3,3 hint True match 1,3 2,3 3,3 4,3",
            "hand 3,2>3,3 Swipe",
            "wait swap",
        ], harness.Journal);
        harness.Release("swap");
        // The search finds the first "hide dim", so this is everything since the swap: input is
        // now blocked and the script stands at the stable wait.
        Assert.Equal(["hide dim", "hide text", "block", "wait stable"], harness.JournalFrom("hide dim"));
        harness.Release("stable");
        harness.Host.RunFor(0.55);

        // Unlike the first lesson, this one has an "unblock" before its swap wait, without which
        // the player could not make the forced move.
        Assert.Equal(
        [
            "text TutorialLiner2 -50 at 30,0 LocalizedStrings anchor 0",
            "dim 3,3 2,3",
            "force 3,3>2,3 hint True match ",
            "hand 3,3>2,3 Swipe",
            "unblock",
            "wait swap",
        ], harness.JournalFrom("text TutorialLiner2"));
        Assert.False(harness.Utils.InputBlocked);
    }

    [Fact]
    public void ACancelInTheSettlePauseShowsNoFurtherText()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("bomb");
        harness.Release("ready");
        harness.Release("swap");
        harness.Release("stable");
        // Stops partway through the pause: 0.2 seconds is too short for the second text to appear,
        // while 0.55 is enough in the other tests.
        harness.Host.RunFor(0.2);

        harness.PublicEvents.LevelEgpPrompted();
        harness.Host.RunFor(1);

        // The prompt ends the run as a normal completion; a cancelled or faulted task would fail
        // here.
        Assert.True(run.IsCompletedSuccessfully);
        Assert.DoesNotContain(harness.Journal, line => line.StartsWith("text TutorialBomb2", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("vantors", 2)]
    [InlineData("special-combo", 1)]
    [InlineData("special-combo1", 1)]
    [InlineData("forceBombCombo", 1)]
    [InlineData("forceVantorsCombo", 1)]
    [InlineData("forceVantorsCombo2", 1)]
    public void CubeAndComboScriptsEndAsTheirLastSwapStarts(string key, int swaps)
    {
        using var harness = new TutorialHarness();
        var run = harness.Run(key);
        harness.Release("ready");
        // Plays every swap but the last, with its settle and pause. For vantors, with 2 swaps, the
        // body runs once; for the combos, with 1, it is skipped.
        for (var i = 1; i < swaps; i++)
        {
            harness.Release("swap");
            harness.Release("stable");
            harness.Host.RunFor(0.55);
        }
        harness.Release("swap");

        Assert.True(run.IsCompletedSuccessfully);
        Assert.DoesNotContain("wait explosion", harness.Journal);
        // The last swap has no stable wait after it, so vantors records one and the combos none.
        Assert.Equal(swaps - 1, harness.Journal.Count(line => line == "wait stable"));
    }

    /// <summary>
    /// Each row lists its steps separated by "|", and the test puts them between the shared opening
    /// and closing entries. Split does not trim, so the space after an empty "match" survives. The
    /// special-combo rows show the hand before forcing the move, the reverse of the lessons above.
    /// </summary>
    [Theory]
    [InlineData("special-combo", "text TutorialSpecialCombo -40 at 30,0 LocalizedStrings anchor 0|dim 4,3 4,4|hand 4,3>4,4 Swipe|force 4,3>4,4 hint True match |wait swap|hide dim|hide text last")]
    [InlineData("special-combo1", "text TutorialSpecialCombo -600 at 30,0 LocalizedStrings anchor 0|dim 1,1 1,2|hand 1,1>1,2 Swipe|force 1,1>1,2 hint True match |wait swap|hide dim|hide text last")]
    [InlineData("forceBombCombo", "force 3,2>4,2 hint True match |wait swap")]
    [InlineData("forceVantorsCombo", "dim 3,3 4,3|force 3,3>4,3 hint True match |wait swap|hide dim")]
    [InlineData("forceVantorsCombo2", "dim 4,5 4,6|force 4,5>4,6 hint True match |wait swap|hide dim")]
    public void ComboScriptsForceTheirSwapAndOnlyTheForcedCubeCombosDim(string key, string steps)
    {
        using var harness = new TutorialHarness();
        var run = harness.Run(key);
        harness.Drive(run);

        Assert.Equal(["hints False", "ready 0", .. steps.Split('|'), "hints True"], harness.Journal);
    }

    [Fact]
    public void TheCubeLessonsSecondSwapHasNoMatchCells()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("vantors");
        harness.Drive(run);

        Assert.Equal(
        [
            "text TutorialVantors2 -120 at 30,0 LocalizedStrings anchor 0", "dim 4,4 5,4", "force 4,4>5,4 hint True match ", "hand 4,4>5,4 Swipe",
            "unblock", "wait swap", "hide dim", "hide text last", "hints True",
        ], harness.JournalFrom("text TutorialVantors2"));
        // The first swap does carry match cells: five in a line, with the swap's target 4,4 in the
        // middle.
        Assert.Contains("force 4,3>4,4 hint True match 2,4 3,4 4,4 5,4 6,4", harness.Journal);
    }
}
