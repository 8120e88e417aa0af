/*
 * Checks how a listener on the board's events turns explosions, matches and destroyed tiles into a
 * mood for the face on the HUD. A test raises the engine's event delegates by hand on one shared
 * BoardEvents, and the recording HUD keeps the moods and calls that come out. The listener
 * subscribes when it is built, so Listen has to run before an event is raised. Happiness adds up
 * from event to event until the board is stable, and disposing the listener ends the subscription.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using Switcher.Engine.Objectives;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Play;

public sealed class PimbletFacialBoardEventListenerTests
{
    private readonly BoardEvents _events = new();
    private readonly RecordingHud _hud = new();
    /// <summary>
    /// Each weight is a different power of ten, so the digits of a sum show what was counted: 111
    /// is one special match, one match and one tile.
    /// </summary>
    private readonly PimbletFacialSettingsSo _settings = new()
    {
        HappinessPerTileDestroyed = 1, HappinessPerMatch = 10, HappinessPerSpecialMatch = 100, HappinessPerExplosion = 1000, HappinessPerCombo = 10_000,
    };

    private PimbletFacialBoardEventListener Listen(int movesLeft = 12) => new(_hud, _settings, _events, movesLeft);

    /// <summary>
    /// A bomb scores as an explosion and a double bomb as a combo. The two pyramid kinds score 0
    /// and then send no mood at all, hence the count of 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(ExplosionType.Bomb, 1000)]
    [InlineData(ExplosionType.DoubleBombCombo, 10_000)]
    [InlineData(ExplosionType.PyramidCrossExplosion, 0)]
    [InlineData(ExplosionType.PyramidCrossExplosionAndProjectile, 0)]
    public void An_explosion_adds_its_kind_of_happiness(ExplosionType type, int happiness)
    {
        using var listener = Listen();

        _events.OnExplosionCreated!(new Explosion(1, type, new Point(2, 2)));

        Assert.Equal(happiness, listener.FacialData.Happiness);
        Assert.Equal(happiness == 0 ? 0 : 1, _hud.Moods.Count);
    }

    [Fact]
    public void A_cascade_adds_up_and_the_next_stable_board_sends_happiness_0_with_the_moves_left()
    {
        using var listener = Listen();
        var tile = new global::Switcher.Engine.Tiles.Tile(1, null!, 0, new Point(1, 1), 1, null);

        // The new count comes first and the old one second: the moods below carry 11, not 12.
        _events.OnMovesLeftChanged!(11, 12);
        _events.OnMatch!([new Point(0, 0)], tile);
        _events.OnSpecialMatch!([new Point(0, 0)], tile, TileArchetypeType.Bomb);
        _events.OnTileDestroyed!(tile, DamageBase.DEFAULT, false, true);
        _events.OnTileDestroyed!(tile, DamageBase.DEFAULT, true, true);
        // 10 for the match, 100 for the special match and 1 for a tile: of the two destroyed
        // tiles, which differ only in the third argument, just one counts.
        Assert.Equal(new PimbletFacialData(11, 111, false, SwitcherLevelDifficulty.Regular), _hud.Moods[^1]);

        _events.OnBoardStable!(BoardStablePhase.Playing);

        Assert.Equal(new PimbletFacialData(11, 0, false, SwitcherLevelDifficulty.Regular), _hud.Moods[^1]);
        // Six events were raised and five moods came out, so one event in the cascade sends
        // nothing.
        Assert.Equal(5, _hud.Moods.Count);
    }

    [Fact]
    public void The_cube_counts_the_goals_a_level_starts_with_and_what_remains_and_disposing_stops_listening()
    {
        var listener = Listen();
        var level = BoardLevels.Open(4, 4);
        level.Objectives = [new LevelObjectiveData(TileArchetypeType.ColorTile, 0, 30), new LevelObjectiveData(TileArchetypeType.Element1, -1, 12)];
        level.SwitcherLevelDifficulty = SwitcherLevelDifficulty.Hard;
        using var game = BoardGames.Loaded(level);

        // Raised before Init, so the mood still has the Regular difficulty; Hard is known only
        // once the board is handed over.
        _events.OnWinCelebration!();
        Assert.Equal(SwitcherLevelDifficulty.Regular, _hud.Moods[^1].LevelDifficulty);
        listener.Init(game.Board);
        _events.OnObjectiveUpdated!(new LevelObjectiveData(TileArchetypeType.ColorTile, 0, 29),
            [new LevelObjectiveData(TileArchetypeType.ColorTile, 0, 29), new LevelObjectiveData(TileArchetypeType.Element1, -1, 12)], null);
        _events.OnMatch!([new Point(0, 0)], null!);

        // The goals are summed over both objectives: 30 + 12 = 42 at the start, then 29 + 12 = 41.
        Assert.Equal(["cube start 42", "remaining 41"], _hud.Calls);
        // The win flag set by the celebration stays on for the later match, and the moves are the
        // 12 given to Listen.
        Assert.Equal(new PimbletFacialData(12, 10, true, SwitcherLevelDifficulty.Hard), _hud.Moods[^1]);

        listener.Dispose();
        // With the listener gone the delegate may be null, hence the conditional call here where
        // the others use a plain one.
        _events.OnMatch?.Invoke([new Point(0, 0)], null!);
        Assert.Equal(2, _hud.Moods.Count);
    }
}
