using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Tests.TestSupport;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Analytics.Collectors;

/// <summary>The level records of levels played on the headless host, from the board's own end to the tracker.</summary>
public sealed class LevelAnalyticsFlowTests : IDisposable
{
    private readonly LocalBackendFake _backend = new();
    private readonly TemporaryFolder _device = new();
    private readonly RecordingTracker _tracker = new();

    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void AnAutoPlayedLevelSendsOneStartAndOneEnd()
    {
        using var game = Game(autoPlay: true);
        game.RunUntil(() => Ends().Count > 0);
        game.RunFrames(120);

        var start = Assert.IsType<LevelStart2>(Assert.Single(_tracker.Tracked, r => r.GetEventName() == LevelStart2.EventName));
        var end = Assert.Single(Ends());
        Assert.Equal(start.GameRoundId, end.GameRoundId);
        Console.WriteLine(end.ToString());
    }

    private List<LevelEnd4> Ends() => _tracker.Tracked.OfType<LevelEnd4>().ToList();

    private LocalGame Game(bool autoPlay) => new LocalGame(_device.Path, _backend.BaseUri, builder =>
    {
        builder.RegisterInstance<ITracker>(_tracker);
        if (autoPlay)
        {
            builder.RegisterBuildCallback(resolver => resolver.Resolve<SelectedLevelService>().AutoPlay = true);
        }
    }).Boot(GameStateId.Switcher);
}
