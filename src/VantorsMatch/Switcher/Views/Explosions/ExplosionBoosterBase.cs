/*
 * Times a booster's strike on one cell: Initialize plays the start cues and resets the clock, and
 * Update plays the hit once after the given duration, then releases the view. Effects appear at
 * the cell through the position converter, while sounds come from the view's own position.
 * Construct must come first for effects to appear; without its services they are skipped silently.
 */
using SharedModel.Grid;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>A booster tool striking its cell: a start sound and effect, then the hit when the tool's warm-up is over.</summary>
public sealed class ExplosionBoosterBase : BaseExplosionView
{
    private EffectSpawner? _effectSpawner;
    private IViewPositionConverter? _positionConverter;
    private Point _coord;
    private float _duration;
    private float _timer;
    private bool _playedExplosion;

    public float DurationAfterDamage { get; set; }

    public string? SoundWhenStarted { get; set; }

    public string? SoundWhenDamaged { get; set; }

    public EffectType EffectWhenDamaged { get; set; } = EffectType.None;

    public EffectType AdditionalEffectWhenStarted { get; set; } = EffectType.None;

    public bool PlayedExplosion => _playedExplosion;

    public void Construct(EffectSpawner effectSpawner, IViewPositionConverter positionConverter)
    {
        _effectSpawner = effectSpawner;
        _positionConverter = positionConverter;
    }

    public void Initialize(Point coord, float duration)
    {
        // Kept because the hit effect is spawned frames later, when Update has to convert the cell
        // again.
        _coord = coord;
        _duration = duration;
        _timer = 0f;
        _playedExplosion = false;
        PlaySoundAtPos(SoundWhenStarted);
        if (AdditionalEffectWhenStarted != EffectType.None && _positionConverter != null)
        {
            _effectSpawner?.Spawn(AdditionalEffectWhenStarted, _positionConverter.CoordToViewPos(coord));
        }
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        // Checked before the release below, so even one long frame that passes both times still
        // plays the hit.
        if (!_playedExplosion && _timer >= _duration)
        {
            _playedExplosion = true;
            PlaySoundAtPos(SoundWhenDamaged);
            if (EffectWhenDamaged != EffectType.None && _positionConverter != null)
            {
                _effectSpawner?.Spawn(EffectWhenDamaged, _positionConverter.CoordToViewPos(_coord));
            }
        }
        // With a duration of 0.5 and 1 second after damage, the view goes at 1.5 seconds. At the
        // default of 0 it goes in the same frame as the hit.
        if (_timer >= _duration + DurationAfterDamage)
        {
            ReleasePooledObject();
        }
    }
}
