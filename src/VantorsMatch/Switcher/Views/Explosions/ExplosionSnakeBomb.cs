/*
 * Runs the merge of a line blast and a bomb on a timer. Construct has to supply the position
 * converter before Init, which throws without it; Init starts the merge effect and the clock, and
 * Update plays the sound and releases the view when the warm-up has passed. The camera shake is
 * separate from that timer and comes only when OnExplosionDone is called.
 */
using SharedModel.Grid;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>A line blast swapped with a bomb: they merge over the warm-up, then the blast sounds.</summary>
public sealed class ExplosionSnakeBomb : BaseExplosionView
{
    private CameraShaker? _cameraShaker;
    private EffectSpawner? _effectSpawner;
    private IViewPositionConverter? _positionConverter;
    private float _timer;
    private float _warmupDuration;

    public string? Sound { get; set; }

    public ShakeDataSo Shake { get; set; } = new();

    public void Construct(CameraShaker cameraShaker, EffectSpawner effectSpawner, IViewPositionConverter positionConverter)
    {
        _cameraShaker = cameraShaker;
        _effectSpawner = effectSpawner;
        _positionConverter = positionConverter;
    }

    public void Init(Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float warmupDuration)
    {
        var converter = _positionConverter ?? throw new InvalidOperationException("The line-blast-with-bomb view was given no position converter.");
        var b = converter.CoordToViewPos(coordB);
        _warmupDuration = warmupDuration;
        // Cell B is passed twice, first as the place of the burst and last as the second special's
        // position.
        ComboMergeEffect.PlayOpening(_effectSpawner, b, converter.CoordToViewPos(coordA), b, typeA, typeB, warmupDuration);
        _timer = 0f;
    }

    public override void OnExplosionDone() => _cameraShaker?.Shake(Shake);

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        // A warm-up of zero ends on the first Update.
        if (_timer >= _warmupDuration)
        {
            PlaySoundAtPos(Sound);
            ReleasePooledObject();
        }
    }
}
