using System.Numerics;
using Host.Input;
using SharedModel.Grid;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Explosions;
using Switcher.Engine.Levels;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Explosions;

/// <summary>
/// The lessons of the first levels that teach a special, played by mouse on the board scene: the swap that makes the
/// special, then a tap that fires it.
/// </summary>
internal sealed class SpecialLesson
{
    public const int MAX_FRAMES = 6_000;

    private static readonly LevelDataReader Reader = new(new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer());

    private SpecialLesson(int ordinal, Point from, Point to, ExplosionType special)
    {
        Ordinal = ordinal;
        From = from;
        To = to;
        Special = special;
    }

    /// <summary>Level 3 makes a vertical line blast, level 5 a bomb, level 7 a pyramid.</summary>
    public static SpecialLesson Of(int ordinal) => ordinal switch
    {
        3 => new SpecialLesson(3, new Point(1, 4), new Point(1, 5), ExplosionType.Vertical),
        5 => new SpecialLesson(5, new Point(6, 2), new Point(6, 3), ExplosionType.Bomb),
        7 => new SpecialLesson(7, new Point(5, 4), new Point(5, 5), ExplosionType.PyramidCrossExplosionAndProjectile),
        _ => throw new ArgumentOutOfRangeException(nameof(ordinal)),
    };

    public int Ordinal { get; }

    public Point From { get; }

    public Point To { get; }

    public ExplosionType Special { get; }

    /// <summary>Where the special stands when it is tapped.</summary>
    public Point SpecialCell { get; private set; }

    public LevelData Level()
    {
        var path = Path.Combine(ContentFolder.Path(), "LiveLevelData", "Progression_1", "World_1", $"Level_{Ordinal}.json");
        var level = Reader.Read(File.ReadAllText(path), "Level_" + Ordinal);
        // These moves are not the script's: without its key the level's lesson stays out of the way.
        level.TutorialId = null;
        return level;
    }

    /// <summary>After the intro's pause: drags the lesson's swap, waits for the special, then taps it.</summary>
    public void MakeAndFire(BoardScene scene)
    {
        var board = scene.Board;
        var input = InputSystem.Of(scene.AnyHost.Loop);
        input.Source = input.Simulated;
        scene.RunUntil(() => board.State.Timestamp >= board.Config.BoardIntroPauseDelay && !board.State.DidChangesLastTick, MAX_FRAMES);
        var from = BoardWindow.ScreenPoint(scene.View, From);
        var to = BoardWindow.ScreenPoint(scene.View, To);
        input.Simulated.Press(from);
        Frames(scene, 3);
        input.Simulated.Move(Vector2.Lerp(from, to, 0.4f));
        scene.Frame();
        input.Simulated.Move(Vector2.Lerp(from, to, 0.8f));
        scene.Frame();
        input.Simulated.Release();
        scene.RunUntil(() => board.State.GetTile(To, global::Switcher.Engine.Tiles.TileLayer.Matchables)?.Props.ExplosionType == Special, MAX_FRAMES);
        var special = board.State.GetTile(To, global::Switcher.Engine.Tiles.TileLayer.Matchables)!.Id;
        scene.RunUntil(() => board.State.BoardStablePhase == global::Switcher.Engine.BoardStablePhase.Playing && !board.State.DidChangesLastTick
            && board.State.DestroyedTiles.Count == 0, MAX_FRAMES);
        Frames(scene, 30);
        // The cascade may have let it fall.
        SpecialCell = board.State.GetTileById(special)?.Coord ?? throw new InvalidOperationException("The lesson's special went off in the cascade.");
        var tap = BoardWindow.ScreenPoint(scene.View, SpecialCell);
        input.Simulated.Press(tap);
        Frames(scene, 2);
        input.Simulated.Release();
    }

    /// <summary>Lets the board come to rest and every flight to the top bar land, so nothing is left waiting when the scene goes.</summary>
    public static void Settle(BoardScene scene)
    {
        var board = scene.Board;
        scene.RunUntil(() => board.State.BoardStablePhase == global::Switcher.Engine.BoardStablePhase.Playing && !board.State.DidChangesLastTick
            && board.State.DestroyedTiles.Count == 0, MAX_FRAMES);
        Frames(scene, 180);
    }

    public static void Frames(BoardScene scene, int count)
    {
        for (var i = 0; i < count; i++)
        {
            scene.Frame();
        }
    }
}
