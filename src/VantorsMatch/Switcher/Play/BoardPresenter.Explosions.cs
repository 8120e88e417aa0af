/*
 * Shows the engine's explosions and booster spawns on the board. OnExplosionCreated picks a view
 * by type and usually gives it the explosion's id, which later events use to change its target or
 * end it. Durations in the board's config are in ticks and become seconds before they reach a
 * view. A projectile's target comes from the first tile queued for destruction, at creation and
 * again on each update. Combos and booster spawns have handlers of their own, which use the HUD
 * only when there is one.
 */
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Explosions;
using Switcher.Engine.Tiles;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Play;

// One explosion view per engine explosion, chosen by the explosion's type, and the effects around explosions.
public sealed partial class BoardPresenter
{
    /// <summary>How far in front of the board's camera a booster flying in from the moves counter starts.</summary>
    public const float HUD_START_DISTANCE = 5f;

    /// <summary>
    /// Argument order needs care. Two-piece combos take Coord2 before Coord but TypeA before TypeB,
    /// while the pyramid combos start with Coord and the target and take Coord2 after the types.
    /// Cells share one type and so do the pieces, so a swapped pair compiles and shows the wrong
    /// thing.
    /// </summary>
    private void OnExplosionCreated(Explosion explosion)
    {
        var views = _boardView.ExplosionViews;
        // The timings come from the loaded board, so without one no view is made.
        var config = _board?.Config;
        if (config is null)
        {
            return;
        }
        // Shared by several combos; the double bomb and the line blast with a bomb use their own
        // warm-up times instead.
        var merge = config.ComboMergeDuration * SECONDS_PER_TICK;
        switch (explosion.Type)
        {
            case ExplosionType.Horizontal:
                views.CreateLineblast(explosion.Id, explosion.Coord, vertical: false);
                break;
            case ExplosionType.Vertical:
                views.CreateLineblast(explosion.Id, explosion.Coord, vertical: true);
                break;
            case ExplosionType.Bomb:
                views.CreateBomb(explosion.Id, explosion.Coord);
                break;
            // Both kinds get the same view, which VantorsTargetingFinished later destroys by this
            // id.
            case ExplosionType.ColorBlast or ExplosionType.ColorBlastTargeted:
                views.CreateVantors(explosion.Id, explosion.Coord);
                break;
            case ExplosionType.ColorTransformAndBlast:
                // A missing target list counts as 0 targets.
                views.CreateVantorsCombo(explosion.Id, explosion.Coord2, explosion.Coord, TypeA(explosion), TypeB(explosion), merge, explosion.TargetedTiles?.Count ?? 0);
                break;
            case ExplosionType.DoubleBombCombo:
                views.CreateBombBombCombo(explosion.Id, explosion.Coord2, explosion.Coord, TypeA(explosion), TypeB(explosion), config.ComboBombBombWarmup * SECONDS_PER_TICK);
                break;
            case ExplosionType.PyramidCrossExplosion:
                // The effect gets no explosion id, so later events cannot address it by one.
                _boardView.CreateEffect(EffectType.UfoCrossExplosion, _viewPositionConverter.CoordToViewPos(explosion.Coord));
                break;
            // Both kinds share one view and one flight time. The target given here is only the
            // first; OnPyramidTargetUpdated can change it in flight.
            case ExplosionType.PyramidProjectile or ExplosionType.VantorsSpawnedPyramidProjectile:
                views.CreatePyramidFlying(explosion.Id, config.PyramidFlyDuration * SECONDS_PER_TICK, explosion.Coord, PyramidTarget(explosion));
                break;
            case ExplosionType.PyramidBombCombo:
                // Flight and merge are passed as separate times, both in seconds.
                views.CreatePyramidBombCombo(explosion.Id, config.PyramidFlyDuration * SECONDS_PER_TICK, explosion.Coord, PyramidTarget(explosion),
                    TypeA(explosion), TypeB(explosion), explosion.Coord2, merge);
                break;
            case ExplosionType.PyramidVerticalCombo:
                views.CreatePyramidVerticalBlastCombo(explosion.Id, config.PyramidFlyDuration * SECONDS_PER_TICK, explosion.Coord, PyramidTarget(explosion),
                    TypeA(explosion), TypeB(explosion), explosion.Coord2, merge);
                break;
            case ExplosionType.PyramidHorizontalCombo:
                views.CreatePyramidHorizontalBlastCombo(explosion.Id, config.PyramidFlyDuration * SECONDS_PER_TICK, explosion.Coord, PyramidTarget(explosion),
                    TypeA(explosion), TypeB(explosion), explosion.Coord2, merge);
                break;
            case ExplosionType.LineblastCombo:
                views.CreateLineblastLineblastCombo(explosion.Id, explosion.Coord2, explosion.Coord, TypeA(explosion), TypeB(explosion), merge);
                break;
            case ExplosionType.LineblastBombCombo:
                views.CreateLineblastBombCombo(explosion.Id, explosion.Coord2, explosion.Coord, TypeA(explosion), TypeB(explosion),
                    config.ComboLineblastBombWarmup * SECONDS_PER_TICK);
                break;
            case ExplosionType.WholeBoardExplosion:
                // The merge time comes first and the explode delay second, both in seconds.
                views.CreateDoubleVantorsCombo(explosion.Id, explosion.Coord2, explosion.Coord, TypeA(explosion), TypeB(explosion), merge,
                    config.DoubleVantorsExplodeDelay * SECONDS_PER_TICK);
                break;
            case ExplosionType.BoosterToolSingle:
                // The explosion type fixes the tool that is shown, here the hammer, and each of
                // the three tools has its own warm-up in the config.
                views.CreateBoosterTool(explosion.Id, explosion.Coord, BoosterType.Hammer, config.BoosterToolSingleWarmup * SECONDS_PER_TICK);
                break;
            case ExplosionType.BoosterToolVertical:
                views.CreateBoosterTool(explosion.Id, explosion.Coord, BoosterType.VerticalBlast, config.BoosterToolVerticalWarmup * SECONDS_PER_TICK);
                break;
            case ExplosionType.BoosterToolHorizontal:
                views.CreateBoosterTool(explosion.Id, explosion.Coord, BoosterType.HorizontalBlast, config.BoosterToolHorizontalWarmup * SECONDS_PER_TICK);
                break;
            case ExplosionType.DoublePyramidCombo:
                // Only the merging of the two pieces is shown here, again without an explosion id.
                _boardView.CreateComboMergeEffect(explosion.Coord2, explosion.Coord, TypeA(explosion), TypeB(explosion), merge);
                break;
            case ExplosionType.DestroyEveryLayerDirectionalLineBlast:
                // A direction outside the four known ones gives the view a zero vector.
                views.CreateDestroyEveryLayerDirectionalLineBlast(explosion.Id, explosion.Coord, DirectionVector(explosion.Direction));
                break;
            default:
                // Second waves, the cross with its projectile and the 2 x 2 whole-board blast have no view of their own.
                break;
        }
    }

    /// <summary>The screen direction of a directional line blast (view y is up).</summary>
    public static Vector3 DirectionVector(Direction direction) => direction switch
    {
        Direction.Up => new Vector3(0f, 1f, 0f),
        Direction.Right => new Vector3(1f, 0f, 0f),
        Direction.Down => new Vector3(0f, -1f, 0f),
        Direction.Left => new Vector3(-1f, 0f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Describes the piece in Properties; an explosion without them gives EmptySpace, so the combo
    /// views still get a value.
    /// </summary>
    private TileViewType TypeA(Explosion explosion) => explosion.Properties is { } props ? ViewType(_archetypeReader.GetArchetypeType(props), -1) : TileViewType.EmptySpace;

    /// <summary>
    /// The same for the second piece, from Properties2.
    /// </summary>
    private TileViewType TypeB(Explosion explosion) => explosion.Properties2 is { } props ? ViewType(_archetypeReader.GetArchetypeType(props), -1) : TileViewType.EmptySpace;

    // A projectile flies to the tile it queued first while that tile is still there, else to the cell it stored.
    private Point PyramidTarget(Explosion explosion) => FirstQueuedTile(explosion)?.Coord ?? explosion.TargetCoord;

    /// <summary>
    /// Looks the first queued key up among the board's tiles; null without a board or a queue. If
    /// that key is 42, tile 42 is at (3,5) and the stored target is (3,4), PyramidTarget gives
    /// (3,5); with an empty queue it gives (3,4).
    /// </summary>
    private Tile? FirstQueuedTile(Explosion explosion)
    {
        if (explosion.QueuedTileDestructions is not { Count: > 0 } queued || _board is null)
        {
            return null;
        }
        // Returns on the first pass, so later entries are not tried even when the first tile is
        // gone.
        foreach (var entry in queued)
        {
            return _board.State.GetTileById(entry.Key);
        }
        return null;
    }

    private void OnPyramidTargetUpdated(Explosion explosion)
    {
        // Unlike PyramidTarget, this does not fall back to the stored cell: when the tile cannot
        // be found, the view is given no new target.
        if (FirstQueuedTile(explosion) is { } target)
        {
            _boardView.ExplosionViews.UpdatePyramidTarget(explosion.Id, target.Coord);
        }
    }

    private void OnComboCreated(ComboType comboType, Point cell)
    {
        // The board state is told before the HUD, and each call is skipped on its own when its
        // receiver is missing.
        _board?.State.SpecialCombined(comboType);
        _uiPresenter?.OnSpecialsCombined(cell);
    }

    private void OnBoosterSpawnActionCreated(TileProperties properties, Point target, float duration, float spawnDelay, BoosterSpawnActionType type)
    {
        // These values hold for types without a start of their own, and for a win sequence without
        // a HUD, because the when clause then fails and no case is taken.
        var start = Vector3.Zero;
        var random = true;
        switch (type)
        {
            case BoosterSpawnActionType.Streak:
                start = _boardView.GetStreakSpawnPosition();
                random = false;
                break;
            case BoosterSpawnActionType.WinSequence when _uiPresenter is { } hud:
                start = _uiPositionConverter.UiPosToWorldPos(hud.GetMovesLeftPosition(), true, HUD_START_DISTANCE);
                random = false;
                break;
        }
        // Duration and delay pass through unchanged, unlike the config times in
        // OnExplosionCreated, which are multiplied by SECONDS_PER_TICK.
        _boardView.CreateSpawnInBoosterEffect(ViewType(_archetypeReader.GetArchetypeType(properties), -1), target, duration, spawnDelay, random, start);
    }
}
