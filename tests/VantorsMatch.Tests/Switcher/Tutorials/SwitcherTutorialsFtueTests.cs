/*
 * Checks the matches lessons, which force one swipe, wait for the board to settle, pause, and then
 * point at the goals panel until a click. The tests step a script through its waits by name and
 * move the host clock by hand to get through the pause. One follows the lesson to its end, the
 * other completes the level during the pause.
 */
namespace VantorsMatch.Tests.Switcher.Tutorials;

public sealed class SwitcherTutorialsFtueTests
{
    /// <summary>
    /// The dim list is the match cells plus the cell the swipe starts from: 4,2&gt;3,2 matches 3,2
    /// 3,3 3,4 and dims those and 4,2. Cell order matters because the entries are compared as text.
    /// </summary>
    [Theory]
    [InlineData("matches", "4,2>3,2", "dim 3,2 3,3 3,4 4,2", "match 3,2 3,3 3,4")]
    [InlineData("matches1", "3,2>3,3", "dim 3,2 3,3 2,3 4,3", "match 2,3 3,3 4,3")]
    public void TheLessonForcesOneSwipeThenPointsAtTheGoalsUntilATap(string key, string pair, string dim, string match)
    {
        using var harness = new TutorialHarness();
        var run = harness.Run(key);
        harness.Release("ready");
        harness.Release("swap");
        harness.Release("stable");
        Assert.False(run.IsCompleted);
        harness.Host.RunFor(0.55);
        Assert.Equal("click", harness.Utils.Waiting);
        // Input blocked after the swap stays blocked while the goals are shown; it is the click
        // that unblocks it.
        Assert.True(harness.Utils.InputBlocked);
        harness.Release("click");

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(
        [
            "hints False",
            "ready 0",
            "text TutorialMatches1 56 at 30,0 LocalizedStrings anchor 0",
            dim,
            $"force {pair} hint True {match}",
            $"hand {pair} Swipe",
            "wait swap",
            "hide dim",
            "hide text",
            "block",
            "wait stable",
            "dim ui GoalsOrRewardsList-Panel",
            "find GoalsOrRewardsList-Panel",
            "arrow move 0,-70 focus 0.5,0 Up",
            "text TutorialMatches2 0 at 30,0 LocalizedStrings anchor 0 click",
            "click unblock True",
            "unblock",
            "hide dim",
            "hide text last",
            "hints True",
        ], harness.Journal);
        Assert.False(harness.Utils.OverlayOpen);
    }

    [Fact]
    public void ACancelInThePauseAfterTheMatchShowsNothingMore()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("matches");
        harness.Release("ready");
        harness.Release("swap");
        harness.Release("stable");

        harness.CompleteLevel();
        // Runs well past the 0.55 seconds that bring up the goals step in the full lesson, so a
        // script that ignored the cancel would be caught.
        harness.Host.RunFor(1);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.DoesNotContain(harness.Journal, line => line.Contains("GoalsOrRewardsList-Panel", StringComparison.Ordinal));
    }
}
