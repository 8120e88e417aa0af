/*
 * Plays the merge of a cube special with a partner and then the cube's charging. Init starts the
 * merge effect and the sound at once, and Update spawns the charging effect when the merge
 * duration has passed, passing on the sound handle kept since Init. The charging ends through
 * DestroyVantorsEffect, called either on its own or from OnExplosionDone, which also shakes the
 * camera and releases the view.
 */
using SharedModel.Grid;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// A cube special swapped with another special: the partner slides onto the cube, the cube charges once the merge is
/// over, and stops charging when the engine has picked its targets. With a bomb the camera shakes by the target count.
/// </summary>
public sealed class ExplosionVantorsCombos : BaseExplosionView
{
    private CameraShaker? _cameraShaker;
    private EffectSpawner? _effectSpawner;
    private IHaptics? _haptics;
    private IViewPositionConverter? _positionConverter;
    private VantorsDestroyedView? _vantorsDestroyedView;
    private SwitcherAudioHandle? _triggeredSoundHandle;
    private int _count;
    private bool _isEffectSpawned;
    private float _mergeDuration;
    private float _timer;

    public string? Sound { get; set; }

    public VariableShakeDataSo BombVantorsShake { get; set; } = new();

    /// <summary>The partner special's look.</summary>
    public TileViewType NonVantorType { get; private set; }

    /// <summary>
    /// True from the spawn of the charging effect until DestroyVantorsEffect; it stays false if the
    /// spawn gave no view.
    /// </summary>
    public bool HoldsCubeEffect => _vantorsDestroyedView != null;

    public void Construct(CameraShaker cameraShaker, EffectSpawner effectSpawner, IHaptics haptics, IViewPositionConverter positionConverter)
    {
        _cameraShaker = cameraShaker;
        _effectSpawner = effectSpawner;
        _haptics = haptics;
        _positionConverter = positionConverter;
    }

    public void Init(Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration, int count)
    {
        var converter = _positionConverter ?? throw new InvalidOperationException("The cube-special combo view was given no position converter.");
        var a = converter.CoordToViewPos(coordA);
        var b = converter.CoordToViewPos(coordB);
        _mergeDuration = mergeDuration;
        _count = count;
        _effectSpawner?.Spawn(EffectType.ComboMerge, b)?.GetComponent<ComboMergeEffect>()?.Init(a, b, typeA, typeB, mergeDuration);
        // The clock, the flag and the effect reference are all reset because a pooled view still
        // carries the values of its last run.
        _timer = 0f;
        _isEffectSpawned = false;
        _vantorsDestroyedView = null;
        _triggeredSoundHandle = string.IsNullOrEmpty(Sound) || SwitcherAudioPlayer == null ? null : SwitcherAudioPlayer.PlaySoundAtPositionWithHandle(Sound, b, null);
        // The cube may be on either side of the swap: (Vantors, Bomb) and (Bomb, Vantors) both
        // give Bomb.
        NonVantorType = typeA == TileViewType.Vantors ? typeB : typeA;
    }

    public void DestroyVantorsEffect()
    {
        _vantorsDestroyedView?.DestroyVantorsEffect();
        // Clearing the reference makes a second call do nothing, so OnExplosionDone can follow an
        // earlier separate call.
        _vantorsDestroyedView = null;
    }

    public void Shake()
    {
        if (NonVantorType == TileViewType.Bomb)
        {
            _cameraShaker?.Shake(BombVantorsShake, _count);
        }
    }

    public override void OnExplosionDone()
    {
        Shake();
        ReleasePooledObject();
        DestroyVantorsEffect();
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        // The flag, not a null check on the effect, marks the spawn as done. A spawn that returns
        // nothing would otherwise be tried again on every frame.
        if (!_isEffectSpawned && _timer >= _mergeDuration)
        {
            _isEffectSpawned = true;
            // The effect appears at this object's own position, so the view must already have been
            // placed on the cube's cell.
            _vantorsDestroyedView = _effectSpawner?.Spawn(EffectType.VantorDestroyed, Transform.Position)?.GetComponent<VantorsDestroyedView>();
            if (SwitcherAudioPlayer != null && _haptics != null)
            {
                _vantorsDestroyedView?.Initialize(SwitcherAudioPlayer, _triggeredSoundHandle, _haptics);
            }
        }
    }
}
