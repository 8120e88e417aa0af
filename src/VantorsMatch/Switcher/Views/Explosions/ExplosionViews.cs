/*
 * Turns explosion calls into pooled views and forwards later calls to them by id. A typical Create
 * method gets a view through CreateExplosionView, which registers it in _views, then parents or
 * places it and calls its own Init; if no view is available it returns quietly. Later calls such
 * as UpdatePyramidTarget, DestroyVantors and OnExplosionDone look the id up and do nothing if it
 * is gone. Construct must run first, since the position converter and the audio player throw when
 * missing.
 */
using System.Numerics;
using Host.Objects;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// The board's registry of explosion views: each engine explosion becomes one view taken from its pool, registered
/// under the explosion's id until it releases itself, placed on the board and started. Line blasts fire pooled
/// projectiles instead of a view of their own.
/// </summary>
public sealed class ExplosionViews : Component, IExplosionViews
{
    /// <summary>
    /// Holds one view per id. Creating another under the same id replaces the entry, and the older
    /// view keeps running but can no longer be reached by that id.
    /// </summary>
    private readonly Dictionary<int, BaseExplosionView> _views = new();
    private ExplosionViewPools? _explosionViewPools;
    private IViewPositionConverter? _viewPositionConverter;
    private EffectSpawner? _effectSpawner;
    private ISwitcherAudioPlayer? _switcherAudioPlayer;
    private IHaptics? _haptics;

    public void Construct(ExplosionViewPools explosionViewPools, IViewPositionConverter viewPositionConverter, EffectSpawner effectSpawner,
        ISwitcherAudioPlayer switcherAudioPlayer, IHaptics haptics)
    {
        _explosionViewPools = explosionViewPools;
        _viewPositionConverter = viewPositionConverter;
        _effectSpawner = effectSpawner;
        _switcherAudioPlayer = switcherAudioPlayer;
        _haptics = haptics;
    }

    /// <summary>How many views run now, under their ids.</summary>
    public int RunningCount => _views.Count;

    /// <summary>Fills the explosion view pools, one per frame (the board view starts it when it builds a board).</summary>
    public void PrewarmPools() => _explosionViewPools?.PrewarmPools();

    /// <summary>
    /// Returns null when there is no pool for the type or when the pooled object lacks the class T,
    /// so callers must check before placing the view. T may be a base class of the component in the
    /// template.
    /// </summary>
    public T? CreateExplosionView<T>(int id, ExplosionViewType viewType)
        where T : BaseExplosionView
    {
        var view = _explosionViewPools?.GetFromPool(viewType);
        if (view == null)
        {
            return null;
        }
        // The pool hands out one BaseExplosionView of the object, which need not be the wanted
        // one, so a failed cast is followed by a search of the object's components.
        var typed = view as T ?? view.GetComponent<T>();
        if (typed == null)
        {
            // A template without the asked class is a scene error: hand the object back rather than leak it.
            Log.Error($"The explosion view template of {viewType} carries no {typeof(T).Name}.");
            // The release comes after Init so that the view already has its id, registry and audio
            // player by then.
            view.Init(id, this, Audio);
            view.ReleasePooledObject();
            return null;
        }
        typed.Init(id, this, Audio);
        // Registration comes before the caller places and starts the view, so the id already
        // resolves while the view's own Init runs.
        _views[id] = typed;
        return typed;
    }

    /// <summary>
    /// Gives null both for an unknown id and for a view of another class, which lets callers chain
    /// with a null check.
    /// </summary>
    public T? GetExplosionView<T>(int id)
        where T : BaseExplosionView =>
        _views.TryGetValue(id, out var view) ? view as T ?? view.GetComponent<T>() : null;

    /// <summary>
    /// Removes whatever is registered under the id; a view that is releasing itself needs the
    /// overload below, which compares the instance.
    /// </summary>
    public void RemoveExplosionView(int id) => _views.Remove(id);

    /// <summary>Removes the id's entry only while it is still <paramref name="view"/>'s, so a late release never drops a newer view.</summary>
    public void RemoveExplosionView(int id, BaseExplosionView view)
    {
        if (_views.TryGetValue(id, out var registered) && ReferenceEquals(registered, view))
        {
            _views.Remove(id);
        }
    }

    /// <summary>
    /// Only asks the view to release itself and does not touch _views here; an unknown id is
    /// ignored.
    /// </summary>
    public void ReleaseExplosionView(int id)
    {
        if (_views.TryGetValue(id, out var view))
        {
            view.ReleasePooledObject();
        }
    }

    public void CreatePyramidFlying(int id, float duration, Point coord, Point targetCoord)
    {
        var view = CreateExplosionView<ExplosionPyramidFlying>(id, ExplosionViewType.UfoFlying);
        if (view == null)
        {
            return;
        }
        ParentInPlace(view);
        view.Init(ViewPos(coord), ViewPos(targetCoord), duration);
    }

    /// <summary>
    /// No view is registered under the id, so this call leaves nothing for OnExplosionDone or
    /// ReleaseExplosionView to find.
    /// </summary>
    public void CreateLineblast(int id, Point coord, bool vertical)
    {
        var position = ViewPos(coord);
        if (vertical)
        {
            SpawnProjectile(EffectType.LineBlastProjectileUp, position, Vector3.UnitY);
            SpawnProjectile(EffectType.LineBlastProjectileDown, position, -Vector3.UnitY);
        }
        else
        {
            SpawnProjectile(EffectType.LineBlastProjectileLeft, position, -Vector3.UnitX);
            SpawnProjectile(EffectType.LineBlastProjectileRight, position, Vector3.UnitX);
        }
        // Played once for the pair of projectiles, not once for each.
        _haptics?.Play(HapticEvent.LINEBLAST_PROJECTILE);
    }

    public void CreateDoubleVantorsCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration, float explodeDuration)
    {
        var view = CreateExplosionView<DoubleVantorsComboView>(id, ExplosionViewType.DoubleVantorsCombo);
        if (view == null)
        {
            return;
        }
        Place(view, coordB);
        view.Init(coordA, coordB, typeA, typeB, mergeDuration, explodeDuration);
    }

    public void CreateLineblastLineblastCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration)
    {
        var view = CreateExplosionView<ExplosionSnakeSnake>(id, ExplosionViewType.LineblastCombo);
        if (view == null)
        {
            return;
        }
        Place(view, coordB);
        view.Init(coordA, coordB, typeA, typeB, mergeDuration);
    }

    public void CreatePyramidHorizontalBlastCombo(int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB, Point coord2, float mergeDuration) =>
        CreatePyramidCombo(ExplosionViewType.UfoHorizontalBlastCombo, id, duration, coord, targetCoord, typeA, typeB, coord2, mergeDuration);

    public void CreatePyramidVerticalBlastCombo(int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB, Point coord2, float mergeDuration) =>
        CreatePyramidCombo(ExplosionViewType.UfoVerticalBlastCombo, id, duration, coord, targetCoord, typeA, typeB, coord2, mergeDuration);

    /// <summary>
    /// Combo flyers derive from the plain flyer, so they can be retargeted here too. When the id
    /// has no flyer the new position is not even computed, because the null check skips the
    /// argument.
    /// </summary>
    public void UpdatePyramidTarget(int id, Point newTargetCoord) =>
        GetExplosionView<ExplosionPyramidFlying>(id)?.UpdateTarget(ViewPos(newTargetCoord));

    public void CreateVantorsCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration, int count)
    {
        var view = CreateExplosionView<ExplosionVantorsCombos>(id, ExplosionViewType.VantorsCombos);
        if (view == null)
        {
            return;
        }
        // The view must stand on cell B, as its charging effect is later spawned at the view's own
        // position.
        Place(view, coordB);
        view.Init(coordA, coordB, typeA, typeB, mergeDuration, count);
    }

    public void CreateVantors(int id, Point coord)
    {
        var view = CreateExplosionView<ExplosionVantors>(id, ExplosionViewType.Vantors);
        if (view == null)
        {
            return;
        }
        // Placing comes before Init, which plays its sound at the view's current position; in the
        // other order the sound would come from wherever the pooled object last stood.
        Place(view, coord);
        view.Init(coord);
    }

    public void CreatePyramidBombCombo(int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB, Point coord2, float mergeDuration) =>
        CreatePyramidCombo(ExplosionViewType.UfoBombCombo, id, duration, coord, targetCoord, typeA, typeB, coord2, mergeDuration);

    public void CreateLineblastBombCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float warmupDuration)
    {
        var view = CreateExplosionView<ExplosionSnakeBomb>(id, ExplosionViewType.LineblastBombCombo);
        if (view == null)
        {
            return;
        }
        Place(view, coordB);
        view.Init(coordA, coordB, typeA, typeB, warmupDuration);
    }

    public void CreateBombBombCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float warmupDuration)
    {
        var view = CreateExplosionView<ExplosionBombBomb>(id, ExplosionViewType.BombBombCombo);
        if (view == null)
        {
            return;
        }
        Place(view, coordB);
        view.Init(coordA, coordB, typeA, typeB, warmupDuration);
    }

    public void CreateBoosterTool(int id, Point coord, BoosterType boosterToolType, float duration)
    {
        // An unsupported tool throws here, before a view has been taken from its pool or a haptic
        // played.
        var (viewType, haptic) = boosterToolType switch
        {
            BoosterType.VerticalBlast => (ExplosionViewType.BoosterToolVertical, HapticEvent.BOOSTER_TOOL_VERTICAL),
            BoosterType.HorizontalBlast => (ExplosionViewType.BoosterToolHorizontal, HapticEvent.BOOSTER_TOOL_HORIZONTAL),
            BoosterType.Hammer => (ExplosionViewType.BoosterToolHammer, HapticEvent.BOOSTER_TOOL_HAMMER),
            _ => throw new NotImplementedException("No booster tool view for " + boosterToolType),
        };
        var view = CreateExplosionView<ExplosionBoosterBase>(id, viewType);
        if (view == null)
        {
            return;
        }
        _haptics?.Play(haptic);
        Place(view, coord);
        view.Initialize(coord, duration);
    }

    /// <summary>
    /// The entry is not removed here. Some views, such as ExplosionVantors, release themselves in
    /// this call, while ExplosionSnakeBomb only shakes the camera.
    /// </summary>
    public void OnExplosionDone(int id)
    {
        if (_views.TryGetValue(id, out var view))
        {
            view.OnExplosionDone();
        }
    }

    public void CreateBomb(int id, Point coord)
    {
        var view = CreateExplosionView<ExplosionBomb>(id, ExplosionViewType.Bomb);
        if (view == null)
        {
            return;
        }
        Place(view, coord);
        view.Init();
    }

    /// <summary>
    /// Reaches only the combo view, ending its charge while the view itself stays registered. A
    /// lone cube special ends its charge in OnExplosionDone instead.
    /// </summary>
    public void DestroyVantors(int id) => GetExplosionView<ExplosionVantorsCombos>(id)?.DestroyVantorsEffect();

    public void CreateDestroyEveryLayerDirectionalLineBlast(int explosionId, Point coord, Vector3 direction)
    {
        // Only an X of exactly zero counts as vertical: (0, 1, 0) takes the vertical effect, while
        // (1, 0, 0), (-1, 0, 0) and even a diagonal (1, 1, 0) take the horizontal one.
        var type = direction.X == 0f ? EffectType.Element25ProjectileVertical : EffectType.Element25ProjectileHorizontal;
        SpawnProjectile(type, ViewPos(coord), direction);
        _haptics?.Play(HapticEvent.LINEBLAST_PROJECTILE);
    }

    private void CreatePyramidCombo(ExplosionViewType viewType, int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB,
        Point coord2, float mergeDuration)
    {
        // Asking for the common base class lets one method serve the bomb and both rockets,
        // although their templates carry different components.
        var view = CreateExplosionView<ExplosionPyramidNonPyramidSpecialComboFlying>(id, viewType);
        if (view == null)
        {
            return;
        }
        ParentInPlace(view);
        var mergePos = ViewPos(coord2);
        // The merge point is the second cell's position with Z dropped, while the start and the
        // target keep all three coordinates.
        view.InitWithMerge(ViewPos(coord), ViewPos(targetCoord), typeA, typeB, new Vector2(mergePos.X, mergePos.Y), duration, mergeDuration);
    }

    /// <summary>
    /// A missing spawner, effect or projectile component ends the chain quietly, and no projectile
    /// is fired.
    /// </summary>
    private void SpawnProjectile(EffectType type, Vector3 position, Vector3 direction) =>
        _effectSpawner?.Spawn(type, position)?.GetComponent<LineBlastProjectileEffect>()?.Initialize(direction);

    // The flyers animate their own root in board space, so their object stays at the container's origin.
    private void ParentInPlace(BaseExplosionView view) => view.Transform.SetParent(Transform.Parent);

    private void Place(BaseExplosionView view, Point coord)
    {
        view.Transform.SetParent(Transform.Parent);
        // Set after the parent, so that changing the parent cannot shift the view off its cell.
        view.Transform.Position = ViewPos(coord);
    }

    private Vector3 ViewPos(Point coord) => Converter.CoordToViewPos(coord);

    /// <summary>
    /// Fails with a clear message on the first conversion if Construct has not supplied a
    /// converter, instead of putting views at a wrong position.
    /// </summary>
    private IViewPositionConverter Converter => _viewPositionConverter ?? throw new InvalidOperationException("The explosion views were given no position converter.");

    private ISwitcherAudioPlayer Audio => _switcherAudioPlayer ?? throw new InvalidOperationException("The explosion views were given no sound player.");
}
