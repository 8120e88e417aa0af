/*
 * Shows a charging effect for as long as the engine's explosion lasts. Init starts the sound,
 * spawns the effect over the cell and hands it the sound's handle; there is no timer here, so the
 * view stays out until OnExplosionDone ends the effect and releases it.
 */
using SharedModel.Grid;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>A cube special going off: it charges over its cell until the engine's blast is over, then vanishes.</summary>
public sealed class ExplosionVantors : BaseExplosionView
{
    private EffectSpawner? _effectSpawner;
    private IHaptics? _haptics;
    private IViewPositionConverter? _positionConverter;
    private VantorsDestroyedView? _vantorsDestroyedView;

    public string? Sound { get; set; }

    public void Construct(EffectSpawner effectSpawner, IHaptics haptics, IViewPositionConverter positionConverter)
    {
        _effectSpawner = effectSpawner;
        _haptics = haptics;
        _positionConverter = positionConverter;
    }

    public void Init(Point coord)
    {
        var position = _positionConverter?.CoordToViewPos(coord) ?? Transform.Position;
        var handle = string.IsNullOrEmpty(Sound) || SwitcherAudioPlayer == null ? null : SwitcherAudioPlayer.PlaySoundAtPositionWithHandle(Sound, Transform.Position, null);
        _vantorsDestroyedView = _effectSpawner?.Spawn(EffectType.VantorDestroyed, position)?.GetComponent<VantorsDestroyedView>();
        // The effect is initialised only with both an audio player and haptics present; the handle
        // may still be null, as it is when Sound is empty.
        if (SwitcherAudioPlayer != null && _haptics != null)
        {
            _vantorsDestroyedView?.Initialize(SwitcherAudioPlayer, handle, _haptics);
        }
    }

    public override void OnExplosionDone()
    {
        _vantorsDestroyedView?.DestroyVantorsEffect();
        // Dropping the reference keeps a later use of this pooled view from ending an effect it no
        // longer owns.
        _vantorsDestroyedView = null;
        ReleasePooledObject();
    }
}
