/*
 * Turns news about tiles, cells, boosters and streaks into calls on tile views, grid cubes,
 * spawned effects, the hint view and haptics. Tile methods look the view up by id and pass over an
 * id without a view, while cube methods go through GetGridCube, which throws for a cell without a
 * cube. Effects come from the effect spawner, and the component that drives each one is then
 * started with positions taken from the converter. Init and InitBoard must therefore have run
 * before cells are named. Cube rotations for spawning tiles build on positions that
 * UpdateTilePositions has just written.
 */
using System.Numerics;
using Host.Animation;
using Host.Audio;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views;

// What the board view does with the presenter's news of a tick: tile feedback, swaps, cubes and merges, effects,
// hints and streaks.
public sealed partial class BoardView
{
    public const float SPAWN_TILT_DEGREES = -20f;
    /// <summary>
    /// The part of the cube's roll, from 0 to this share, in which a spawned tile moves to its
    /// place. SpawnOffset also divides by it, so it must stay above zero.
    /// </summary>
    public const float SPAWN_ROLL_SHARE = 0.3f;
    public const float UI_DISTANCE = 5f;
    public const string NO_SPAWN_EFFECT = "EffectType not set for TileSpawnEffect: ";

    /// <summary>
    /// Five units toward the camera, which stands on the negative Z side, so that the streak is
    /// drawn in front of the board.
    /// </summary>
    private static readonly Vector3 StreakOffset = new(0f, 0f, -5f);
    /// <summary>
    /// Made once, as it is applied to each rotating tile on every update. The constant is in
    /// degrees and CreateFromAxisAngle takes radians, hence the factor.
    /// </summary>
    private static readonly Quaternion SpawnTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, SPAWN_TILT_DEGREES * Host.Drawing.HostMath.DEG_TO_RAD);

    /// <summary>
    /// An id without a view does nothing here, as in the other one-line tile methods: GetView
    /// returns null and the call is skipped.
    /// </summary>
    public void DamageTile(int id, int hpBefore, int hpAfter, int color) => GetView(id)?.TakeDamage(hpBefore, hpAfter, color);

    public void TileGainedHp(int id, int hp) => GetView(id)?.GainHp(hp);

    public void OnTileLanded(int id, float fallSpeed, float relativeTilePositionY) => GetView(id)?.OnTileLanded(relativeTilePositionY);

    public void OnTileStartedFall(int id) => GetView(id)?.OnTileStartedFall();

    /// <summary>
    /// An unknown id counts as not flyable, so a caller gets false and no error.
    /// </summary>
    public bool IsTileFlyable(int id) => GetView(id)?.IsFlyable ?? false;

    // The presenter names only tiles it created; an id it no longer has is passed over.
    public void OnTileElectrified(int id) => (GetView(id) as MatchableView)?.OnElectrified();

    public void CollectGenerator(int id, Vector3 sourcePosition, Vector3 targetPosition) =>
        GetView(id)?.TakeDamageAndFly(sourcePosition, targetPosition);

    /// <summary>
    /// Only a ThreeHpMatchableGeneratorView can send tiles to several targets. For a view of
    /// another type, or none, the cast gives null and nothing flies.
    /// </summary>
    public void GeneratorSpawnTiles(int id, Vector3 sourcePosition, IReadOnlyList<Vector3> targetPositions) =>
        (GetView(id) as ThreeHpMatchableGeneratorView)?.TakeDamageAndFly(sourcePosition, targetPositions);

    /// <summary>
    /// The three generator views are tested one by one, each with its own CloseGenerator. A missing
    /// view matches none of the patterns, so an unknown id falls through without effect.
    /// </summary>
    public void CloseGenerator(int id)
    {
        var view = GetView(id);
        if (view is Element6View element6)
        {
            element6.CloseGenerator();
        }
        if (view is ThreeHpGeneratorView threeHp)
        {
            threeHp.CloseGenerator();
        }
        if (view is Element20View element20)
        {
            element20.CloseGenerator();
        }
    }

    /// <summary>
    /// A hint on show may point at the tiles now being moved, so it goes as soon as a swap starts.
    /// </summary>
    public void OnSwapStarted(Point cellA, Point cellB, int idA, int idB, float duration) => _hintView.Deactivate();

    /// <summary>The swapped tile's model comes toward the camera by the swap height curve.</summary>
    public void OnSwapPositionUpdate(int tileId, float progress)
    {
        // Only the animated model inside the tile is moved. The tile's own transform stays
        // untouched, as UpdateTilePositions writes that one, and a tile without an animation
        // player simply swaps flat.
        if (GetView(tileId)?.GameObject.GetComponentInChildren<AnimationPlayer>() is not { } model)
        {
            return;
        }
        // The curve's value is negated because the camera looks from negative Z: a height of 0.5
        // becomes Z = -0.5. X and Y keep their values.
        model.Transform.LocalPosition = model.Transform.LocalPosition with { Z = -Settings.ElementSwapHeightCurve.Evaluate(progress) };
    }

    public void OnSwapReversed(Point cellA, Point cellB, int durationTicks) => _haptics.Play(HapticEvent.SWAP_REVERSE);

    /// <summary>
    /// Plays the roll as an animation of its own, while SetGridCubeRotation sets one moment of it
    /// from a progress given by the caller. Both throw for a hole or a cell off the board.
    /// </summary>
    public void RotateGridCube(Point cell, Point direction, GridCubeRotationType rotationType) =>
        GetGridCube(cell).PlayRotation(direction, rotationType, 0f);

    public void SetGridCubeRotation(Point cell, Point direction, float progress) =>
        GetGridCube(cell).SetRotation(direction, progress, _camera);

    /// <summary>
    /// Must follow UpdateTilePositions in the same tick. The spawn offset is added to the position
    /// found on the tile, so without a fresh position before each call the offsets would add up and
    /// the tile would drift.
    /// </summary>
    public void OnGridCubeTileRotationsUpdate(IReadOnlyList<GridCubeTileRotationParams> rotations)
    {
        ArgumentNullException.ThrowIfNull(rotations);
        // During the intro UpdateTilePositions leaves the tiles' transforms alone, so adding
        // offsets here would have no fresh position to start from.
        if (IsPlayingIntro)
        {
            return;
        }
        for (var i = 0; i < rotations.Count; i++)
        {
            var rotation = rotations[i];
            var cube = GetGridCube(rotation.Coord);
            cube.SetRotation(rotation.GravityDir, rotation.RotateProgress, _camera);
            // The cube turns even when its tile has no view, hence this test comes after
            // SetRotation and skips only the tile's part.
            if (!_tileViews.TryGetValue(rotation.TileId, out var view))
            {
                continue;
            }
            // The product applies the tilt first and the cube's rotation after it, so the tile
            // leans in its own frame and then turns along with the cube.
            view.Transform.LocalRotation = cube.Root.LocalRotation * SpawnTilt;
            view.Transform.LocalPosition += SpawnOffset(rotation.RotateProgress, view.IsCoveredByTopLayer());
        }
    }

    /// <summary>
    /// How far a tile rolling out of a spawner cube is from its place: 0.6 below and 1 behind at the start, there after
    /// 30 % of the roll (a tile under a top layer stays at the start).
    /// </summary>
    public static Vector3 SpawnOffset(float rotateProgress, bool coveredByTopLayer)
    {
        // The remaining share of the way, from 1 down to 0. At progress 0.15 it is (0.3 - 0.15) /
        // 0.3 = 0.5, which gives the offset (0, -0.3, 0.5). From 0.3 on, Max holds it at 0, so the
        // tile can't overshoot its place.
        var p = coveredByTopLayer ? 1f : MathF.Max(SPAWN_ROLL_SHARE - rotateProgress, 0f) / SPAWN_ROLL_SHARE;
        return new Vector3(0f, -0.6f * p, p);
    }

    /// <summary>
    /// Joins haptics, the merge animation and a roll of each merged cell's cube. For a creation
    /// cell of (4, 5), the cube at (2, 5) rolls by (1, 0) and the one at (4, 7) by (0, -1). The
    /// creation cell itself, if listed, gets the direction (0, 0).
    /// </summary>
    public void CreateMerge(IReadOnlyList<Point> cells, int color, Point creationCell)
    {
        ArgumentNullException.ThrowIfNull(cells);
        _haptics.Play(HapticEvent.MERGE_SPECIAL);
        _mergeAnimations.CreateMerge(cells, creationCell, color);
        foreach (var cell in cells)
        {
            GetGridCube(cell).PlayRotation(MergeDirection(cell, creationCell), GridCubeRotationType.Merge, 0f);
        }
    }

    /// <summary>The roll of a merged cell's cube: toward the creation cell, each component -1, 0 or +1.</summary>
    public static Point MergeDirection(Point cell, Point creationCell) =>
        new(Math.Sign(creationCell.x - cell.x), Math.Sign(creationCell.y - cell.y));

    public void CreateEffect(EffectType effectType, Vector3 position) => _effectSpawner.Spawn(effectType, position);

    /// <summary>
    /// The projectile starts at the source cell and is given its target afterwards. It also gets
    /// the spawner and the audio player, as it needs them after this call has returned. If no
    /// effect is spawned or it lacks the component, the chain ends quietly.
    /// </summary>
    public void OnColorBlastAddedTarget(Point sourceCell, Point targetCell) =>
        _effectSpawner.Spawn(EffectType.VantorProjectile, Converter.CoordToViewPos(sourceCell))?.GetComponent<VantorsProjectileEffect>()
            ?.Initialize(Converter.CoordToViewPos(targetCell), _effectSpawner, _audioPlayer);

    /// <summary>
    /// The source position is passed twice: once to place the effect and once as the start that the
    /// component works from.
    /// </summary>
    public void CreateComboMergeEffect(Point sourceCell, Point destinationCell, TileViewType sourceType, TileViewType destinationType, float duration) =>
        _effectSpawner.Spawn(EffectType.ComboMerge, Converter.CoordToViewPos(sourceCell))?.GetComponent<ComboMergeEffect>()
            ?.Init(Converter.CoordToViewPos(sourceCell), Converter.CoordToViewPos(destinationCell), sourceType, destinationType, duration);

    public void CreateSpawnInBoosterEffect(TileViewType tileViewType, Point targetCell, float duration, float spawnDelay, bool useRandomStartPos, Vector3 startPosition)
    {
        // Only these five tile types have a spawn-in effect. Any other gives null, and the test
        // below then returns before anything is spawned.
        EffectType? effectType = tileViewType switch
        {
            TileViewType.VerticalRocket => EffectType.BoosterSpawnVerticalLineblast,
            TileViewType.HorizontalRocket => EffectType.BoosterSpawnHorizontalLineblast,
            TileViewType.Vantors => EffectType.BoosterSpawnVantors,
            TileViewType.Bomb => EffectType.BoosterSpawnBomb,
            TileViewType.Ufo => EffectType.BoosterSpawnUfo,
            _ => null,
        };
        // The order matters: the type is checked first, so the spawner is reached only with a real
        // effect type. The effect is spawned at the origin because Init gives it its true places.
        if (effectType is not { } type || _effectSpawner.Spawn(type, Vector3.Zero)?.GetComponent<BoosterSpawnInEffect>() is not { } effect)
        {
            return;
        }
        var target = Converter.CoordToViewPos(targetCell);
        // Without a start position the effect picks its own start, so startPosition is ignored
        // when useRandomStartPos is true.
        if (useRandomStartPos)
        {
            effect.Init(target, duration, spawnDelay);
        }
        else
        {
            effect.Init(startPosition, target, duration, spawnDelay);
        }
    }

    public void OnShuffleBoosterQueued(float warmUpDuration)
    {
        _hintView.ResetHint();
        _effectSpawner.Spawn(EffectType.BoosterToolShuffle, Vector3.Zero)?.GetComponent<BoosterToolShuffleEffect>()
            ?.Initialize(warmUpDuration, _camera.Transform.Position);
        _haptics.Play(HapticEvent.BOOSTER_TOOL_SHUFFLE);
    }

    /// <summary>Every collectable flies to the HUD with the same effect, from the UI camera's view of the board.</summary>
    public void CollectCollectable(TileViewType tileViewType, Vector3 sourcePosition, Vector3 targetPosition)
    {
        // The board's position is carried over to the UI camera's space, at UI_DISTANCE from it.
        // The target is passed on as it is, so the caller must give it in UI space already.
        var start = _uiPositionConverter.WorldPosToUiPos(sourcePosition, true, UI_DISTANCE);
        _effectSpawner.Spawn(EffectType.Element3FlyToHud, start)?.GetComponent<FlyToHud>()?.Fly(start, targetPosition, _effectSpawner, null);
    }

    public void OnPlayTileSpawn(TileSpawnEffect tileSpawnEffect, int[] sourceTileIds, Point targetCell, int delayTicks)
    {
        ArgumentNullException.ThrowIfNull(sourceTileIds);
        // Checked before any work, so that an effect type without support fails with its name in
        // the message and does not pass unseen.
        if (tileSpawnEffect is not (TileSpawnEffect.Pc or TileSpawnEffect.VendingMachine or TileSpawnEffect.FannyPack
            or TileSpawnEffect.SlideFromSourceToPositionElement18 or TileSpawnEffect.SchoolBag))
        {
            throw new InvalidOperationException(NO_SPAWN_EFFECT + tileSpawnEffect);
        }
        // The effects keep their sources, so each gets a list of its own.
        var sources = new List<Vector3>(sourceTileIds.Length);
        foreach (var id in sourceTileIds)
        {
            // Sources whose view is gone are left out, so the list may be shorter than the id
            // array, or empty.
            if (_tileViews.TryGetValue(id, out var source))
            {
                sources.Add(source.Transform.Position);
            }
        }
        var target = Converter.CoordToViewPos(targetCell);
        // Ticks are turned into seconds at 60 to the second: 30 ticks give 0.5. The float divisor
        // keeps the fraction.
        var delay = delayTicks / 60f;
        switch (tileSpawnEffect)
        {
            case TileSpawnEffect.Pc:
                _effectSpawner.Spawn(EffectType.Element2SlideOut, target)?.GetComponent<TileTransformAnimation>()?.Play(tileSpawnEffect, sources, target);
                break;
            case TileSpawnEffect.VendingMachine:
                _effectSpawner.Spawn(EffectType.WhiteMatchableFlying, target)?.GetComponent<FlyingElementEffect>()?.Init(sources, target, delay, _audioPlayer);
                break;
            case TileSpawnEffect.SlideFromSourceToPositionElement18:
                _effectSpawner.Spawn(EffectType.Element19Spawn, target)?.GetComponent<TileTransformAnimation>()?.Play(tileSpawnEffect, sources, target);
                break;
            case TileSpawnEffect.SchoolBag:
                // Moves each start half a cell right and half a cell down from the source tile's
                // position. Changing the list in place is harmless to others, as it was made for
                // this call.
                for (var i = 0; i < sources.Count; i++)
                {
                    sources[i] += new Vector3(0.5f, -0.5f, 0f);
                }
                _effectSpawner.Spawn(EffectType.Element24SpawnElement3, Vector3.Zero)?.GetComponent<FlyingElementEffect>()?.Init(sources, target, delay, _audioPlayer);
                break;
        }
    }

    public void OnTileExplodedByBomb(Point cell)
    {
    }

    /// <summary>
    /// The sound is optional and is played only if the settings name one; the haptic pulse comes
    /// with every match.
    /// </summary>
    public void OnMatch()
    {
        if (!string.IsNullOrEmpty(Settings.MatchTilesAudio))
        {
            AudioSystem.Of(Loop).Play(Settings.MatchTilesAudio);
        }
        _haptics.Play(HapticEvent.MATCH);
    }

    /// <summary>
    /// Starts the hint's wait only if automatic hints are on. Activation happens here and nowhere
    /// else in the view, so hints depend on this call after each settled move.
    /// </summary>
    public void OnBoardStable()
    {
        if (AutoHintsEnabled)
        {
            _hintView.Activate();
        }
    }

    /// <summary>
    /// Switching off removes a hint at once. Switching on only sets the flag, and the wait starts
    /// with the next OnBoardStable.
    /// </summary>
    public void SetAutoHintsEnabled(bool enabled)
    {
        AutoHintsEnabled = enabled;
        if (!enabled)
        {
            _hintView.Deactivate();
        }
    }

    public void ShowHint(Point cellA, Point cellB, int idA, int idB, IReadOnlyList<int> tileIds, bool repeat)
    {
        ArgumentNullException.ThrowIfNull(tileIds);
        _highlights.Clear();
        // By index: the list's enumerator would be an object of its own behind the interface, on every hint.
        for (var i = 0; i < tileIds.Count; i++)
        {
            var id = tileIds[i];
            // The two tiles to be swapped are kept out of the highlights; the view of idA goes to
            // the hint view as an argument of its own. Tiles without a view are skipped.
            if (id != idA && id != idB && _tileViews.TryGetValue(id, out var view))
            {
                _highlights.Add(view);
            }
        }
        _hintView.ShowHint(cellA, cellB, GetView(idA), _highlights, repeat);
        // The list is a shared field and is emptied as soon as the hint view returns, so its
        // contents hold only during that call. Clearing it also drops the references to the tile
        // views.
        _highlights.Clear();
    }

    public void OnBoardShuffled() => _characterView.Shuffle();

    public void CreateStreakSequence(int tier)
    {
        // The template is optional; without it only the haptic pulse below is given.
        if (StreakSequenceTemplate != null)
        {
            var instance = Instantiate(StreakSequenceTemplate, Transform);
            instance.Transform.Position = BoardCenter + StreakOffset;
            instance.Transform.Rotation = Quaternion.Identity;
            // Kept for GetStreakSpawnPosition, which asks the latest sequence for its spawn point.
            // Once that sequence is destroyed, or if the template has no such component, the
            // board's centre with StreakOffset is used.
            _streakSequence = instance.GetComponent<StreakSequence>();
            _streakSequence?.Play(tier);
        }
        // Tiers 2 and 3 have pulses of their own; any other number, such as 1 or 7, gets that of
        // tier 1.
        _haptics.Play(tier switch
        {
            2 => HapticEvent.STREAK_TIER_2,
            3 => HapticEvent.STREAK_TIER_3,
            _ => HapticEvent.STREAK_TIER_1,
        });
    }

    /// <summary>Where the current streak's boosters start; the board's middle before any streak.</summary>
    public Vector3 GetStreakSpawnPosition() =>
        _streakSequence is { IsDestroyed: false } streak ? streak.GetSpawnPoint().Position : BoardCenter + StreakOffset;
}
