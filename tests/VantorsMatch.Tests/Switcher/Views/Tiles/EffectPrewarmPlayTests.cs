using System.Diagnostics;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine;
using Switcher.Engine.AutoPlay;
using Switcher.Engine.Levels;
using Switcher.Engine.Tiles;
using TestSupport;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Effects;
using Xunit.Abstractions;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>
/// The first twelve levels played to their end by the auto-player: every effect the board spawns after a level's
/// intro comes from a pool its prewarm filled, so none is made for the first time in the middle of play. The same
/// play in a window is <see cref="EffectPrewarmPlayWindowTests"/>.
/// </summary>
public sealed class EffectPrewarmPlayTests(ITestOutputHelper output)
{
    public const int LEVELS = 12;

    // Frames are 1/60 s; a level's whole play and its win sequence take far fewer.
    private const int MAX_FRAMES = 60 * 60 * 6;

    private static readonly LevelDataReader Reader = new(new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer());

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var ordinal = 1; ordinal <= LEVELS; ordinal++)
        {
            levels.Add(ordinal);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void NoEffectIsMadeForTheFirstTimeInPlay(int ordinal)
    {
        using var scene = new BoardScene(Level(ordinal), 540, 960, hintsOn: false, engineTicks: true);
        Assert.False(scene.Resolve<EffectSpawner>().IsPrewarming, "The prewarm was still filling pools when the intro ended");
        var made = PlayToTheEnd(scene, ordinal, output);

        Assert.True(made.Count == 0, $"Level {ordinal} made its first {string.Join(", ", made)} in play");
    }

    internal static LevelData Level(int ordinal)
    {
        var path = Path.Combine(ContentFolder.Path(), "LiveLevelData", "Progression_1", "World_1", $"Level_{ordinal}.json");
        return Reader.Read(File.ReadAllText(path), "Level_" + ordinal);
    }

    // The bot plays from the end of the intro until the level is won or lost; the types whose first instance a spawn
    // made on the way come back.
    internal static List<EffectType> PlayToTheEnd(BoardScene scene, int ordinal, ITestOutputHelper output)
    {
        // The lessons have their own tests; the bot plays past them.
        scene.Resolve<SwitcherTutorial>().CancelTutorial();
        var spawner = scene.Resolve<EffectSpawner>();
        var before = spawner.FirstMadeBySpawn.Count;
        var ended = false;
        scene.Events.OnLevelCompleted += _ => ended = true;
        var board = scene.Board;
        var bot = new AutoPlaySystem(board, new TileArchetypes(), board.LevelObjectiveTracker, new SharedModel.Randomness.XorShiftRandomProvider());
        board.AddSystem(bot);
        bot.DoMove();
        var slowest = 0.0;
        var clock = new Stopwatch();
        for (var frame = 0; frame < MAX_FRAMES && !ended && board.State.BoardStablePhase != BoardStablePhase.Lost; frame++)
        {
            clock.Restart();
            scene.Frame();
            slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
        }
        output.WriteLine($"level {ordinal}: {board.State.BoardStablePhase}, {spawner.InstancesMadeBySpawn} instances made by spawns ({string.Join(" ", spawner.GrownPools.Select(t => t + "=" + spawner.CreatedCountOf(t) + "/" + spawner.GetMapping(t)!.PoolSize))}), slowest frame {slowest:F1} ms");
        return spawner.FirstMadeBySpawn.Skip(before).ToList();
    }
}
