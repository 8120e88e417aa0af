/*
 * Checks how a tutorial run starts, ends and cleans up, whatever script it plays. The harness runs
 * a key against recording utilities; a test then ends the run early by a win, a prompt, a quit, a
 * cheat, a disposal or a failure, and compares the journal and FinishedCount. Where a real board
 * takes part, it shares its BoardEvents with the harness, so that what one side raises reaches the
 * other. Ends that come through an event are followed by a few host frames, because the script
 * needs them to finish.
 */
using SharedModel.Grid;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Events;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Tutorials;

public sealed class SwitcherTutorialTests
{
    /// <summary>
    /// The order counts, as the test compares the sequence. Element15 and Element19 are absent, and
    /// other tests use the former as an unknown key.
    /// </summary>
    private static readonly string[] ShippedKeys =
    [
        "matches", "matches1",
        "Element1", "Element2", "Element3", "Element4", "Element5", "Element6", "Element7", "Element8", "Element9", "Element10",
        "Element11", "Element12", "Element13", "Element14", "calendar", "Element16", "Element17", "Element18", "Element20",
        "Element21", "Element22", "Element23", "Element24", "Element25",
        "liner", "liner1", "bomb", "bomb1", "ufo", "ufo1", "vantors", "special-combo", "special-combo1", "forceBombCombo",
        "forceVantorsCombo", "forceVantorsCombo2",
        "hammer", "slingshot", "slingshot1", "blaster", "bell",
    ];

    [Fact]
    public void TheFourProvidersGiveTheFortyThreeKeysInTheirOrderAndAClashFails()
    {
        using var harness = new TutorialHarness();

        Assert.Equal(ShippedKeys, harness.Tutorial.Keys);
        // The harness has already added this provider's keys, so adding a second instance of it
        // must clash.
        var clash = Assert.Throws<ArgumentException>(() => harness.Tutorial.AddTutorials(new SwitcherTutorialsFtue(harness.Utils)));
        Assert.StartsWith("Duplicate tutorial key", clash.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row gives a reason, the key, the skip, replay and cancelled flags, and the expected
    /// journal. The first four end before the hints are touched, an unknown key gets as far as
    /// turning them off and on again, and a cancelled token goes through the whole clean-up.
    /// </summary>
    public static TheoryData<string, string?, bool, bool, bool, string[]> EarlyEnds => new()
    {
        { "an empty key", "", false, false, false, [] },
        { "no key", null, false, false, false, [] },
        { "the skip preference", "matches", true, false, false, [] },
        { "a replay", "matches", false, true, false, [] },
        { "an unknown key", "Element15", false, false, false, ["hints False", "hints True"] },
        { "a token cancelled before", "matches", false, false, true,
            ["hide dim", "hide text last", "unblock", "clear forced move", "booster tutorial False", "hints True"] },
    };

    [Theory]
    [MemberData(nameof(EarlyEnds))]
    public void EveryEarlyEndPlaysNoScriptAndReleasesTheHeldSpecialsOnce(string why, string? key, bool skip, bool replay, bool cancelled,
        string[] journal)
    {
        var events = new BoardEvents();
        var level = BoardLevels.FromRows("cccc", "cccc", "cccc", "cccc");
        // A level with a tutorial makes the spawn system hold its specials back. The assertion
        // below confirms that state first, as otherwise the release at the end would prove
        // nothing.
        level.TutorialId = "matches";
        using var game = BoardGames.Loaded(level, events);
        var spawns = game.Board.GetSystem<BoosterSpawnSystem>()!;
        Assert.True(spawns.TutorialRunning);
        // Sharing the board's events lets the end of the run reach the spawn system.
        using var harness = new TutorialHarness(events) { Skip = skip, Replay = replay };
        using var cancel = new CancellationTokenSource();
        if (cancelled)
        {
            // Cancelled before the run starts, so not one step of the script may appear in the
            // journal.
            cancel.Cancel();
        }

        var run = harness.Run(key, cancel.Token);

        Assert.True(run.IsCompletedSuccessfully, why);
        Assert.Equal(journal, harness.Journal);
        Assert.Equal(1, harness.FinishedCount);
        Assert.False(spawns.TutorialRunning);
    }

    [Fact]
    public void AWinDuringASwapWaitCleansTheOverlayAndTheForcedMoveButLeavesHintsOff()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("matches");
        harness.Release("ready");
        Assert.Equal("swap", harness.Utils.Waiting);

        // Emptied here so that the comparison below sees just the clean-up.
        harness.Journal.Clear();
        harness.CompleteLevel();
        harness.Host.RunFrames(2);

        Assert.True(run.IsCompletedSuccessfully);
        // "hints True" is missing on purpose: after a win the hints stay off, while the prompt in
        // the next test brings them back.
        Assert.Equal(["hide dim", "hide text last", "unblock", "clear forced move", "booster tutorial False"], harness.Journal);
        Assert.False(harness.Utils.OverlayOpen);
        Assert.False(harness.Utils.InputBlocked);
        Assert.Equal(1, harness.FinishedCount);
    }

    [Fact]
    public void TheExtraMovesPromptDuringABoosterLessonEndsTheFreeBoosterAndBringsHintsBack()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("hammer");
        harness.Release("ready");
        Assert.Equal("selection", harness.Utils.Waiting);

        harness.PublicEvents.LevelEgpPrompted();
        harness.Host.RunFrames(2);

        Assert.True(run.IsCompletedSuccessfully);
        // Just the last two lines are compared: the free booster ends first, then the hints
        // return.
        Assert.Equal(["booster tutorial False", "hints True"], harness.Journal.TakeLast(2));
        Assert.Equal(1, harness.FinishedCount);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("cheat")]
    public void AQuitOrACheatCancelsTheScriptAtItsWait(string how)
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("Element3");
        harness.Release("ready");
        Assert.Equal("click", harness.Utils.Waiting);

        if (how == "quit")
        {
            harness.QuitLevel();
        }
        else
        {
            harness.PublicEvents.LevelCheatUsed();
        }
        // Gives the cancelled click wait time to unwind and the clean-up time to run.
        harness.Host.RunFrames(2);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Contains("clear forced move", harness.Journal);
        // The script stops at its click, so its own next step must not appear, although the
        // clean-up's lines do.
        Assert.DoesNotContain("hide introduction", harness.Journal);
        Assert.Null(harness.Utils.Waiting);
    }

    [Fact]
    public void DisposingMidScriptSkipsTheCleanUpButStillReleasesTheSpecials()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("liner");
        harness.Release("ready");
        // Disposal must add no line, not even the clean-up's, so the count is taken just before
        // it.
        var before = harness.Journal.Count;

        harness.Tutorial.Dispose();
        harness.Host.RunFrames(2);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(before, harness.Journal.Count);
        Assert.Equal(1, harness.FinishedCount);
    }

    [Fact]
    public void AFailingScriptReleasesTheSpecialsAndReachesTheCallerWithoutCleanUp()
    {
        using var harness = new TutorialHarness();
        // Fails the first step whose line starts with "dim", which this script reaches once the
        // ready wait is released.
        harness.Utils.FailAt = ("dim", new InvalidOperationException("broken step"));

        var run = harness.Run("matches");
        harness.Release("ready");

        Assert.True(run.IsFaulted);
        // Reading the exception from the task wraps it in an AggregateException, hence the inner
        // one.
        Assert.Equal("broken step", run.Exception!.InnerException!.Message);
        Assert.DoesNotContain("clear forced move", harness.Journal);
        Assert.Equal(1, harness.FinishedCount);
    }

    [Fact]
    public void ALevelEndAfterTheRunDoesNothing()
    {
        using var harness = new TutorialHarness();
        var run = harness.Run("forceBombCombo");
        harness.Drive(run);
        // Copied, because comparing the live journal with itself would pass whatever was added
        // later.
        var journal = harness.Journal.ToList();

        harness.CompleteLevel();
        harness.PublicEvents.LevelEgpPrompted();
        harness.Host.RunFrames(2);

        Assert.Equal(journal, harness.Journal);
        Assert.Equal("hints True", journal[^1]);
        Assert.Equal(1, harness.FinishedCount);
    }

    [Fact]
    public void WhenTheFirstSwapsCascadesWinLevel1NoLessonStepStartsOverTheWin()
    {
        // On this seed the lesson's swipe on level 1 cascades on until the goal is met.
        const int seed = 85;
        var level = new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer()
            .Deserialize<LevelData>(File.ReadAllText(Path.Combine(ContentFolder.Path(), "LiveLevelData", "Progression_1", "World_1", "Level_1.json")));
        // The test depends on this content: with another tutorial on the level, the swipe below
        // would not be the lesson's.
        Assert.Equal("matches", level.TutorialId);
        // One event hub for the engine and the harness, so that the real win on the board reaches
        // the running tutorial.
        var events = new BoardEvents();
        using var game = BoardGames.Loaded(level, events, seed: seed);
        using var harness = new TutorialHarness(events);
        var phases = new List<BoardStablePhase>();
        events.OnBoardStable += phase => phases.Add(phase);
        var run = harness.Run("matches");
        harness.Release("ready");
        Assert.Equal("swap", harness.Utils.Waiting);

        // Queued straight into the engine, since this harness has no view to drag on.
        game.Board.GetSystem<InputQueueSystem>()!.QueueInputSwap(new Point(4, 2), new Point(3, 2));
        var swapped = false;
        events.OnSwapStarted += (_, _, _) => swapped = true;
        // The swap starts on a later tick; the bound makes a refused swap fail the assertion
        // instead of looping for ever.
        for (var tick = 0; tick < 60 && !swapped; tick++)
        {
            game.Tick();
        }
        Assert.True(swapped, "The lesson's swipe did not start");
        // The recording utilities do not listen to the board, so the test passes the swap on by
        // hand. The following "stable" wait is left unreleased, so just the win can end the run.
        harness.Release("swap");
        Assert.Equal("stable", harness.Utils.Waiting);
        var afterSwap = harness.Journal.Count;
        // Stops at the first stable phase, or after 3000 ticks if the board does not come to rest.
        for (var tick = 0; tick < 3000 && phases.Count == 0; tick++)
        {
            game.Tick();
        }
        harness.Host.RunFrames(4);

        // Confirms that the seed still wins with this one swipe; a first phase of Playing would
        // mean that the case was not reached.
        Assert.Equal([BoardStablePhase.JustWon], phases);
        Assert.True(run.IsCompletedSuccessfully);
        // What follows the swap must be the clean-up alone: a line of the next lesson step here
        // would mean that it started over the win.
        var afterWin = harness.Journal.Skip(afterSwap).ToList();
        Assert.Equal(["hide dim", "hide text last", "unblock", "clear forced move", "booster tutorial False"], afterWin);
        Assert.Null(harness.Utils.Waiting);
        Assert.Equal(1, harness.FinishedCount);
    }
}
