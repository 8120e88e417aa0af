/*
 * Plays the blast of two combined specials as a timeline on one timer, writing pinch and shockwave
 * values into a list of materials. Construct hands over the services and the base Init the audio
 * player; both belong before this class's own Init, which throws without a position converter and
 * makes no sound without the player. Update then drives the materials each frame, fires the blast
 * once and finally returns the view to its pool.
 */
using Host.Materials;
using Host.Tweening;
using SharedModel.Grid;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// Two cube specials swapped together: they merge, the whole board pinches and a shockwave rolls out from between
/// them; the camera shakes once when the blast sounds.
/// </summary>
public sealed class DoubleVantorsComboView : BaseExplosionView
{
    private CameraShaker? _cameraShaker;
    private EffectSpawner? _effectSpawner;
    private IHaptics? _haptics;
    private IViewPositionConverter? _positionConverter;
    private float _dragCenterX;
    private float _dragCenterY;
    private float _explodeSoundDelay;
    private bool _explodeSoundPlayed;
    private int _matsToBeShockwavedCount;
    private float _timer;
    private float _totalEffectDuration;

    public string? TriggerSound { get; set; }

    public string? ExplodeSound { get; set; }

    public float PostExplodeEffectDuration { get; set; } = 3f;

    public float ExplodeSoundOffset { get; set; }

    public KeyframeCurve Pinch { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public KeyframeCurve Shockwave { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public Material? BigVantorMat { get; set; }

    public IReadOnlyList<Material> MatsToBeShockwaved { get; set; } = [];

    public ShakeDataSo Shake { get; set; } = new();

    public void Construct(CameraShaker cameraShaker, EffectSpawner effectSpawner, IHaptics haptics, IViewPositionConverter positionConverter)
    {
        _cameraShaker = cameraShaker;
        _effectSpawner = effectSpawner;
        _haptics = haptics;
        _positionConverter = positionConverter;
    }

    public void Init(Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration, float explodeDuration)
    {
        var converter = _positionConverter ?? throw new InvalidOperationException("The double cube-special view was given no position converter.");
        var a = converter.CoordToViewPos(coordA);
        var b = converter.CoordToViewPos(coordB);
        // A pooled view comes back with its last run's clock and flag, so both are cleared before
        // the new run.
        _explodeSoundPlayed = false;
        _timer = 0f;
        ComboMergeEffect.PlayOpening(_effectSpawner, b, a, b, typeA, typeB, mergeDuration);
        var middle = (a + b) / 2f;
        _dragCenterX = middle.X;
        _dragCenterY = middle.Y;
        _matsToBeShockwavedCount = PinchShockwaveEffect.Begin(MatsToBeShockwaved, BigVantorMat, middle);
        PlaySoundAtPos(TriggerSound);
        _haptics?.Play(HapticEvent.VANTORS_VANTORS);
        _totalEffectDuration = PostExplodeEffectDuration + explodeDuration;
        // Both times count from Init. With an explodeDuration of 1, no offset and the default 3
        // seconds afterwards, the blast sounds at 1 second and the view is released at 4.
        _explodeSoundDelay = ExplodeSoundOffset + explodeDuration;
    }

    public void ResetShaderValues() => PinchShockwaveEffect.ResetShaderValues(MatsToBeShockwaved);

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        // The curves are read in seconds since Init, not as a 0 to 1 share of the duration, so
        // longer durations do not stretch them.
        PinchShockwaveEffect.Apply(MatsToBeShockwaved, _matsToBeShockwavedCount, Pinch.Evaluate(_timer), Shockwave.Evaluate(_timer));
        // The timer stays past the delay in later frames; the flag is what keeps the sound and the
        // shake to one.
        if (!_explodeSoundPlayed && _timer >= _explodeSoundDelay)
        {
            _explodeSoundPlayed = true;
            PlaySoundAtPos(ExplodeSound);
            _cameraShaker?.Shake(Shake);
        }
        if (_timer >= _totalEffectDuration)
        {
            // Covers the count that Begin returned, the same range Apply is given, and has to run
            // before the release.
            for (var i = 0; i < _matsToBeShockwavedCount; i++)
            {
                MatsToBeShockwaved[i].DisableKeyword(PinchShockwaveEffect.SHOCKWAVE_KEYWORD);
            }
            ReleasePooledObject();
        }
    }

    /// <summary>
    /// A view destroyed in mid-blast does not reach the end of Update, and the materials can
    /// outlive it, so their values are reset here too.
    /// </summary>
    protected override void OnDestroy() => ResetShaderValues();
}
