/*
 * Times the merge of two line blasts and ends with a sound. Init needs the converter from
 * Construct and throws without it; it then starts the merge effect and sets the clock to zero, and
 * Update counts up to the merge duration before it plays the sound and releases the view.
 */
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>Two line blasts swapped together: they merge, with the burst at the source cell, then the cross fires.</summary>
public sealed class ExplosionSnakeSnake : BaseExplosionView
{
    private EffectSpawner? _effectSpawner;
    private IViewPositionConverter? _positionConverter;
    private float _mergeDuration;
    private float _timer;

    public string? Sound { get; set; }

    public void Construct(EffectSpawner effectSpawner, IViewPositionConverter positionConverter)
    {
        _effectSpawner = effectSpawner;
        _positionConverter = positionConverter;
    }

    public void Init(Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration)
    {
        var converter = _positionConverter ?? throw new InvalidOperationException("The double line-blast view was given no position converter.");
        var a = converter.CoordToViewPos(coordA);
        _mergeDuration = mergeDuration;
        // Cell A fills both the burst position and the first special's position, so the burst sits
        // at A while B is only the other special's position.
        ComboMergeEffect.PlayOpening(_effectSpawner, a, a, converter.CoordToViewPos(coordB), typeA, typeB, mergeDuration);
        _timer = 0f;
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer >= _mergeDuration)
        {
            PlaySoundAtPos(Sound);
            ReleasePooledObject();
        }
    }
}
