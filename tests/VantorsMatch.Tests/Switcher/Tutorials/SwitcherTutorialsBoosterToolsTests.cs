/*
 * Runs the booster tutorial scripts on a headless host and compares the steps they record with the
 * expected ones. Each test builds its own harness, starts a script by key with Run, then ends its
 * waits in script order with Release, or with Drive where that order is not under test. Utility
 * calls, presenter calls and logged events land in one journal, so the assertions also check the
 * order between them.
 */
namespace VantorsMatch.Tests.Switcher.Tutorials;

public sealed class SwitcherTutorialsBoosterToolsTests
{
    /// <summary>
    /// The last two arguments carry the order of the hide steps after selection: hammer hides the
    /// arrow first, the other two rows hide the glows first. The journal is compared entry by
    /// entry, so swapping them fails the row.
    /// </summary>
    [Theory]
    [InlineData("hammer", "UiBoosterHammer", "TutorialHammer", 250, "4,2", "hide arrow", "hide glows")]
    [InlineData("slingshot", "UiBoosterVerticalBlast", "TutorialSlingshot", 620, "6,4", "hide glows", "hide arrow")]
    [InlineData("blaster", "UiBoosterHorizontalBlast", "TutorialBlaster", 350, "4,1", "hide glows", "hide arrow")]
    public void ALessonLendsTheToolPointsAtItsButtonThenAtTheCell(string key, string button, string text, int offset, string cell,
        string firstHidden, string secondHidden)
    {
        using var harness = new TutorialHarness();
        var run = harness.Run(key);
        harness.Release("ready");
        Assert.False(harness.Utils.InputBlocked);
        harness.Release("selection");
        // Release runs just two frames, so the clock has to move on before the script reaches its
        // second unblock.
        harness.Host.RunFor(0.3);
        Assert.False(harness.Utils.InputBlocked);
        harness.Release("used");

        Assert.True(run.IsCompletedSuccessfully);
        // For the hammer row the texts become TutorialHammer1 90 and TutorialHammer2 250, and cell
        // 4,2 gives "hand 4,2>4,2 Tap", a gesture that starts and ends on one cell.
        Assert.Equal(
        [
            "hints False",
            "block",
            "ready 0",
            "booster tutorial True",
            "find " + button,
            "arrow move 0,70 focus 0.46,1.93 Down",
            $"text {text}1 90 at 50,70 LocalizedStrings anchor 0",
            "dim ui " + button,
            "glow " + button,
            "unblock",
            "wait selection",
            "block",
            firstHidden,
            secondHidden,
            $"text {text}2 {offset} at 50,70 LocalizedStrings anchor 0",
            "dim " + cell,
            $"hand {cell}>{cell} Tap",
            "unblock",
            "wait used",
            "hide dim",
            "hide text last",
            "booster tutorial False",
            "hints True",
        ], harness.Journal);
    }

    [Fact]
    public void TheSecondVerticalLessonNeverBlocksInput()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("slingshot1");
        harness.Drive(run);

        // The check matches whole journal entries, so a longer line that merely contains the word
        // would not count.
        Assert.DoesNotContain("block", harness.Journal);
        Assert.DoesNotContain("unblock", harness.Journal);
        Assert.Contains("hand 4,4>4,4 Tap", harness.Journal);
        Assert.Contains("text TutorialSlingshot2 620 at 50,70 LocalizedStrings anchor 0", harness.Journal);
    }

    [Fact]
    public void TheShuffleGoesOnlyThroughTheOverlaysButton()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("bell");
        harness.Release("ready");
        harness.Release("selection");
        harness.Host.RunFor(0.3);
        Assert.Equal("shuffle", harness.Utils.Waiting);
        // Showing the overlay must not raise the booster event; it is logged after the shuffle
        // wait ends.
        Assert.DoesNotContain("use shuffle booster", harness.Journal);
        harness.Release("shuffle");

        Assert.True(run.IsCompletedSuccessfully);
        // JournalFrom includes the line it searches for, so Skip(1) drops "wait selection". The
        // last assertion takes the first eleven entries, which end with that line, so the two
        // together cover the whole journal.
        Assert.Equal(
        [
            "block",
            "hide glows",
            "hide text",
            "hide arrow",
            "hide dim",
            "dim ",
            "shuffle button",
            "text BoosterInstruction_Subtitle_DescriptionShuffle 650 at 50,70 SwitcherStrings anchor 0",
            "find BoosterInstructionShuffleButton",
            "hand at target move 0,0 focus 0.35,0.5 Tap",
            "unblock",
            "wait shuffle",
            "use shuffle booster",
            "hide dim",
            "hide shuffle button",
            "hide text last",
            "booster tutorial False",
            "hints True",
        ], harness.JournalFrom("wait selection").Skip(1));
        Assert.Equal(
            ["hints False", "block", "ready 0", "booster tutorial True", "find UiBoosterShuffle", "arrow move 0,70 focus 0.46,1.93 Down",
                "text TutorialBell1 90 at 50,70 LocalizedStrings anchor 0", "dim ui UiBoosterShuffle", "glow UiBoosterShuffle", "unblock", "wait selection"],
            harness.Journal.Take(11));
    }
}
