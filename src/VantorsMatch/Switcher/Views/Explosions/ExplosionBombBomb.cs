/*
 * Runs the bomb-with-bomb blast in two phases on one timer: a merge that takes a share of the
 * warm-up, then a growing bomb for the rest of it. A separate pinch component is started by Init
 * alongside, and the view goes back to its pool only when the warm-up is over and that component
 * is no longer enabled. Construct must come before Init, because Init needs the position converter
 * at once.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using SharedModel.Grid;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// Two bombs swapped together: they merge, a grown bomb swells over the warm-up while the board pinches towards it,
/// then the shockwave runs out and the view returns to its pool.
/// </summary>
public sealed class ExplosionBombBomb : BaseExplosionView
{
    private CameraShaker? _cameraShaker;
    private EffectSpawner? _effectSpawner;
    private IHaptics? _haptics;
    private IViewPositionConverter? _positionConverter;
    private PinchShockwaveEffect? _pinchShockwaveEffect;
    private float _warmupDuration;
    private float _mergeDuration;
    private float _timer;

    /// <summary>The grown bomb's shape.</summary>
    public Transform? AnimRoot { get; set; }

    public KeyframeCurve ScaleCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public float Scale { get; set; } = 2f;

    public float MergePercent { get; set; } = 0.15f;

    public string? Sound { get; set; }

    public ShakeDataSo Shake { get; set; } = new();

    public float Timer => _timer;

    public float MergeDuration => _mergeDuration;

    public void Construct(CameraShaker cameraShaker, EffectSpawner effectSpawner, IHaptics haptics, IViewPositionConverter positionConverter)
    {
        _cameraShaker = cameraShaker;
        _effectSpawner = effectSpawner;
        _haptics = haptics;
        _positionConverter = positionConverter;
    }

    public void Init(Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float warmupDuration)
    {
        var a = Converter.CoordToViewPos(coordA);
        var b = Converter.CoordToViewPos(coordB);
        _warmupDuration = warmupDuration;
        // The merge is cut out of the warm-up, not added to it: at the default 0.15, a warm-up of
        // 2 seconds gives 0.3 seconds of merging and 1.7 of swelling.
        _mergeDuration = MergePercent * warmupDuration;
        ComboMergeEffect.PlayOpening(_effectSpawner, b, a, b, typeA, typeB, _mergeDuration);
        _timer = 0f;
        if (AnimRoot != null)
        {
            // The grown bomb stays out of sight until the merge is over; Update switches it on.
            AnimRoot.GameObject.SetActive(false);
            AnimRoot.LocalScale = Vector3.One;
        }
        PlaySoundAtPos(Sound);
        _haptics?.Play(HapticEvent.BOMB_BOMB);
        _effectSpawner?.Spawn(EffectType.DoubleBomb, Transform.Position);
        Pinch.Init((a + b) / 2f, warmupDuration);
    }

    /// <summary>
    /// Shakes only; the release is left to Update, since the pinch may still be running when the
    /// engine is done.
    /// </summary>
    public override void OnExplosionDone() => _cameraShaker?.Shake(Shake);

    protected override void Awake() => _pinchShockwaveEffect = GetComponent<PinchShockwaveEffect>();

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer >= _warmupDuration)
        {
            AnimRoot?.GameObject.SetActive(false);
            // Asked again each frame after the warm-up, so the view stays out of its pool for as
            // long as the pinch needs.
            if (!Pinch.Enabled)
            {
                ReleasePooledObject();
            }
        }
        else if (_timer >= _mergeDuration && AnimRoot != null)
        {
            AnimRoot.GameObject.SetActive(true);
            // Reached only while the timer lies between the merge's end and the warm-up's end, so
            // the divisor is above zero. With a 2 second warm-up and a 0.3 second merge, 1.15
            // seconds gives t = 0.5, and the default curve and Scale then give a size of 1.
            var t = MathF.Min(1f, (_timer - _mergeDuration) / (_warmupDuration - _mergeDuration));
            AnimRoot.LocalScale = Vector3.One * (ScaleCurve.Evaluate(t) * Scale);
        }
    }

    /// <summary>
    /// Looks the component up again if Awake has not run or found none, so Init does not depend on
    /// Awake having come first.
    /// </summary>
    private PinchShockwaveEffect Pinch => _pinchShockwaveEffect ??= GetComponent<PinchShockwaveEffect>()
        ?? throw new InvalidOperationException("The bomb-with-bomb view carries no pinch shockwave.");

    private IViewPositionConverter Converter => _positionConverter ?? throw new InvalidOperationException("The bomb-with-bomb view was given no position converter.");
}
