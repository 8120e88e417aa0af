using SharedModel.Grid;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Generators;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Events;

/// <summary>
/// The engine's only way of telling anyone what happened in a tick. Events are raised synchronously inside the tick;
/// handlers run in the order they were added, and one added or removed during a raise counts from the next raise.
/// Raise with ?.Invoke, so an event nobody listens to costs nothing.
/// </summary>
public sealed class BoardEvents
{
    /// <summary>At the end of every level load, after the systems' own level-loaded step. Arguments: board.</summary>
    public Action<Board>? OnLevelLoaded;

    /// <summary>A destroyed matchable feeds a colour collector. Arguments: calendarTile, colorTile.</summary>
    public Action<Tile, Tile>? OnSpawnMatchableToTarget;

    /// <summary>The matchables layer, at every level load and at the end of every tick that changed something. Arguments: tilePositions.</summary>
    public Action<Tile?[]>? OnTilePositionsUpdated;

    /// <summary>A tile created during play (not the tiles of the level file). Arguments: tile.</summary>
    public Action<Tile>? OnTileCreated;

    /// <summary>A tile removed from the board. Arguments: tile, damage, triggerExplosion, shouldCountObjective.</summary>
    public Action<Tile, DamageBase, bool, bool>? OnTileDestroyed;

    /// <summary>The end of a changed tick that removed tiles, in order of removal. The list is reused: read it in the handler. Arguments: destroyedTiles.</summary>
    public Action<IReadOnlyList<DestroyedTile>>? OnTilesDestroyed;

    /// <summary>A tile lost hit points. Arguments: tile, amount, damage.</summary>
    public Action<Tile, int, Damage>? OnTileDamaged;

    /// <summary>A tile whose objective counts hit points lost some. Arguments: tile, amount.</summary>
    public Action<Tile, int>? OnTileDamagedForObjective;

    /// <summary>A generated spawn met a tile of its own kind, which took the spawn's hit points (amount is the new total). Arguments: tile, amount.</summary>
    public Action<Tile, int>? OnTileGainedHp;

    /// <summary>A generator took damage. Arguments: tile, amount, damage.</summary>
    public Action<Tile, int, Damage>? OnGeneratorDamaged;

    /// <summary>A falling tile landed, with its speed in position units per tick; 0 for a generated tile placed. Arguments: tile, fallSpeed.</summary>
    public Action<Tile, int>? OnTileLanded;

    /// <summary>A tile started falling. Arguments: tile.</summary>
    public Action<Tile>? OnTileStartedFall;

    /// <summary>A swap started; duration in ticks. Arguments: coordA, coordB, duration.</summary>
    public Action<Point, Point, int>? OnSwapStarted;

    /// <summary>A swap that made nothing is turned back; duration in ticks. Arguments: coordA, coordB, duration.</summary>
    public Action<Point, Point, int>? OnSwapReversed;

    /// <summary>The board settled. Arguments: boardStablePhase.</summary>
    public Action<BoardStablePhase>? OnBoardStable;

    /// <summary>The win sequence is over.</summary>
    public Action? OnWinRewardsCompleted;

    /// <summary>The settle that entered JustWon.</summary>
    public Action? OnWinCelebration;

    /// <summary>A move was used or moves were added. Arguments: current, previous.</summary>
    public Action<int, int>? OnMovesLeftChanged;

    /// <summary>An objective's count changed or grew. Arguments: updatedObjectiveData, allObjectiveData, tile.</summary>
    public Action<LevelObjectiveData, IReadOnlyList<LevelObjectiveData>, Tile?>? OnObjectiveUpdated;

    /// <summary>An objective is complete. Arguments: objectiveData, allObjectiveData, tile.</summary>
    public Action<LevelObjectiveData, IReadOnlyList<LevelObjectiveData>, Tile?>? OnObjectiveCompleted;

    /// <summary>The last objective is complete.</summary>
    public Action? OnAllObjectivesCompleted;

    /// <summary>A match that creates no special. Arguments: coords, tile.</summary>
    public Action<List<Point>, Tile>? OnMatch;

    /// <summary>A match that creates a special. Arguments: coords, tile, createdSpecialType.</summary>
    public Action<List<Point>, Tile, TileArchetypeType>? OnSpecialMatch;

    /// <summary>A collectable left the board. Arguments: tile.</summary>
    public Action<Tile>? OnCollectableCollected;

    /// <summary>Damage to an objective generator collected an objective. Arguments: tile.</summary>
    public Action<Tile>? OnGeneratorObjectiveCollected;

    /// <summary>Right after the previous event, for the views. Arguments: tile.</summary>
    public Action<Tile>? OnGeneratorObjectiveCollectedUpdateView;

    /// <summary>A generator generated. Arguments: sourceTile, targetCoords.</summary>
    public Action<Tile, List<Point>>? OnGeneratorSpawnTiles;

    /// <summary>A generator generated all it must, or its objective was collected in full. Arguments: tileType.</summary>
    public Action<TileArchetypeType>? OnGeneratorObjectiveCompleted;

    /// <summary>A colour blast targeted a tile. Arguments: explosion, targetCoord.</summary>
    public Action<Explosion, Point>? OnColorBlastAddedTarget;

    /// <summary>Two specials were combined. Arguments: comboType, targetCoord.</summary>
    public Action<ComboType, Point>? OnComboCreated;

    /// <summary>An explosion was created. Arguments: explosion.</summary>
    public Action<Explosion>? OnExplosionCreated;

    /// <summary>A booster will fly onto the board; duration and delay in seconds. Arguments: tileProperties, targetCoord, duration, spawnDelay, spawnActionType.</summary>
    public Action<TileProperties, Point, float, float, BoosterSpawnActionType>? OnBoosterSpawnActionCreated;

    /// <summary>An explosion finished. Arguments: explosion.</summary>
    public Action<Explosion>? OnExplosionDone;

    /// <summary>A pyramid projectile got or changed its target. Arguments: explosion.</summary>
    public Action<Explosion>? OnPyramidTargetUpdated;

    /// <summary>The colour-transform blast finished choosing its tiles. Arguments: explosion.</summary>
    public Action<Explosion>? OnVantorsTargetingFinished;

    /// <summary>A colour blast queued a tile (by id) for destruction. Arguments: id.</summary>
    public Action<int>? OnTileElectrified;

    /// <summary>A bomb exploded at a cell. Arguments: coord.</summary>
    public Action<Point>? OnTileExplodedByBomb;

    /// <summary>The shuffle booster was used; warm-up in seconds. Arguments: warmupDuration.</summary>
    public Action<float>? OnShuffleBoosterQueued;

    /// <summary>A generator that collects objectives was registered. Arguments: tileGeneratorData.</summary>
    public Action<TileGeneratorData>? OnNewObjectiveSpawnerAdded;

    /// <summary>A queued spawn of an archetype finished. Arguments: archetypeType, color.</summary>
    public Action<TileArchetypeType, int>? OnSpawnerInstanceFinished;

    /// <summary>A tile spawn with an effect was queued; source tile ids, delay in ticks. Arguments: tileSpawnEffect, sourceTiles, coord, delay.</summary>
    public Action<TileSpawnEffect, int[], Point, int>? OnPlayTileSpawn;

    /// <summary>An explosion of the win sequence paid a reward. Arguments: reward, coord.</summary>
    public Action<IReward, Point>? OnExplosionRewardCollected;

    /// <summary>The level's base reward was given. Arguments: reward.</summary>
    public Action<IReward>? OnLevelBaseRewardCollected;

    /// <summary>The win-streak boosters started. Arguments: tier.</summary>
    public Action<int>? OnStreakSequenceStarted;

    /// <summary>A level's board tutorial finished; releases the booster spawns held back for it.</summary>
    public Action? OnTutorialFinishedRunning;

    /// <summary>The board was shuffled.</summary>
    public Action? OnBoardShuffled;

    /// <summary>Every tick of a swap while the dragged tile moves, and 1 when it arrives. Arguments: tileId, progress.</summary>
    public Action<int, float>? OnSwapPositionUpdate;

    /// <summary>Whether the phase is Playing changed. Arguments: isBoardStable.</summary>
    public Action<bool>? OnBoardStableStateChanged;

    /// <summary>A player's swap made a match or set off a special, right after the move was counted. Arguments: from, to.</summary>
    public Action<Point, Point>? OnSwapSucceeded;

    /// <summary>The damage handler damaged a cell. Arguments: coord, damage.</summary>
    public Action<Point, Damage>? OnDamageCoord;
}
