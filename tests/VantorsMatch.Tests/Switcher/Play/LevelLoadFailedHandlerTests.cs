using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Switcher.Play;

/// <summary>
/// A new player's first level whose shipped file is missing, empty or not a level: the boot's board tells the player
/// with the error dialog and its OK leads to the hub, no life taken; a missing or empty file is reported as a level error.
/// </summary>
public sealed class LevelLoadFailedHandlerTests
{
    private const string LEVEL_ONE = "LiveLevelData/Progression_1/World_1/Level_1.json";

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("{\"Moves\": ", false)]
    public void AnUnplayableFirstLevelShowsTheErrorDialogWhoseOkLeadsToTheHub(string? text, bool reported)
    {
        using var shipped = new ShippedContent(new Dictionary<string, string?> { [LEVEL_ONE] = text });
        var tracker = new RecordingTracker();
        using var game = new HubGame(install: builder => builder.RegisterInstance<ITracker>(tracker), shippedDataPath: shipped.Path).Boot(GameStateId.Boot);
        var shown = new List<string>();
        game.Container.Resolve<UiService>().DialogOpened += dialog => shown.Add(dialog.GetType().Name);

        game.WaitForHub();

        Assert.Contains(nameof(UiUnknownErrorDialog), shown);
        var lives = game.Container.Resolve<ILifeManager>();
        Assert.Equal(lives.MaxLives, lives.LifeCount);
        Assert.DoesNotContain(tracker.Tracked, record => record is LevelStart2);
        var errors = tracker.Tracked.OfType<LevelError>().ToList();
        if (!reported)
        {
            Assert.Empty(errors);
            return;
        }
        Assert.NotEmpty(errors);
        var path = RuntimeLevelLoadService.GetLevelDataPath(shipped.Path, 1, 1);
        Assert.All(errors, error => Assert.Equal((path, 1, 1), (error.LevelPath, error.ProgressionId, error.LevelOrdinal)));
    }
}
