using Host.Loop;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Tutorials;

/// <summary>
/// The board tutorial runner over recording utilities and a recording board presenter, on the headless host: the
/// scripts' steps and the presenter's calls go into one journal in the order they are made.
/// </summary>
internal sealed class TutorialHarness : IDisposable
{
    public TutorialHarness(BoardEvents? boardEvents = null)
    {
        BoardEvents = boardEvents ?? new BoardEvents();
        BoardEvents.OnTutorialFinishedRunning += () => FinishedCount++;
        var presenter = InterfaceStub<IBoardPresenter>.With(
            ("IsPlayingReplay", _ => Replay),
            ("SetAutoHintsEnabled", args => Log("hints " + args[0])),
            ("ClearForcedMove", _ => Log("clear forced move")),
            ("SetBoosterTutorialEnabled", args => Log("booster tutorial " + args[0])),
            ("GetCoordsWithTileArchetype", _ => new List<Point> { new(1, 2) }));
        var preferences = InterfaceStub<IUserPreferences>.With(("GetSkipTutorial", _ => Skip));
        SharedUiEvents.OnUseShuffleBooster += () => Log("use shuffle booster");
        TutorialEvents.OnSwipeNextToElement1Started += () => Log("event swipe started");
        TutorialEvents.OnSwipeNextToCasetteCompleted += () => Log("event swipe completed");
        Tutorial = new SwitcherTutorial(presenter, BoardEvents, Utils, TutorialEvents, PublicEvents, preferences, SharedUiEvents);
    }

    public HeadlessGameHost Host { get; } = new();

    public BoardEvents BoardEvents { get; }

    public RecordingTutorialUtils Utils { get; } = new();

    public SharedUiEvents SharedUiEvents { get; } = new();

    public SwitcherTutorialEvents TutorialEvents { get; } = new();

    public PublicBoardEventPropagator PublicEvents { get; } = new();

    public SwitcherTutorial Tutorial { get; }

    public List<string> Journal => Utils.Journal;

    public bool Skip { get; set; }

    public bool Replay { get; set; }

    public int FinishedCount { get; private set; }

    /// <summary>Starts the run on the main loop and lets it go as far as it can.</summary>
    public Task Run(string? key, CancellationToken cancellationToken = default)
    {
        Task? run = null;
        Host.Invoke(() => run = Tutorial.RunTutorial(key, cancellationToken));
        Host.RunFrames(2);
        return run!;
    }

    /// <summary>Ends the script's current wait, checking that it is the one expected, and lets the script run on.</summary>
    public void Release(string wait)
    {
        Utils.Release(wait);
        Host.RunFrames(2);
    }

    /// <summary>Lets every wait go as it comes and the delays run out, until the run ends.</summary>
    public void Drive(Task run, int maxSteps = 40)
    {
        for (var i = 0; i < maxSteps && !run.IsCompleted; i++)
        {
            if (Utils.Waiting is { } wait)
            {
                Release(wait);
            }
            else
            {
                Host.RunFor(0.1);
            }
        }
        Assert.True(run.IsCompletedSuccessfully, "the run did not end: " + (run.Exception?.ToString() ?? "waiting for " + Utils.Waiting));
    }

    /// <summary>The journal from the first line that starts with the step, inclusive.</summary>
    public List<string> JournalFrom(string step) => Journal.SkipWhile(line => !line.StartsWith(step, StringComparison.Ordinal)).ToList();

    public void CompleteLevel() => PublicEvents.LevelCompleted(new LevelMetaData(), 3, Array.Empty<IReward>(), SwitcherLevelDifficulty.Regular,
        string.Empty, 1, 0f, 0, new Dictionary<ComboType, int>());

    public void QuitLevel() => PublicEvents.LevelQuit(new LevelMetaData(), 3, 1, string.Empty, 1, 0f, 0, new Dictionary<ComboType, int>());

    public void Dispose()
    {
        Tutorial.Dispose();
        Host.Dispose();
    }

    private object? Log(string line)
    {
        Journal.Add(line);
        return null;
    }
}
