using Host.Audio;
using Host.Objects;
using Host.Particles;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Audio;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// The cube special charging over its cell while its targets are struck; ended, it bursts and its charging hum fades.
/// A particle effect: its pool takes it back when the burst's particles are gone.
/// </summary>
public sealed class VantorsDestroyedView : Component
{
    private IHaptics? _haptics;
    private SwitcherAudioHandle? _vantorsTriggeredAudioHandle;
    private ISwitcherAudioPlayer? _switcherAudioPlayer;

    /// <summary>The charging cube.</summary>
    public GameObject? Vantors { get; set; }

    public ParticleSystem? ShockWaveFx { get; set; }

    /// <summary>The burst shown when the charge ends.</summary>
    public GameObject? SpecialVantorsPfx { get; set; }

    public string? DespawnedSound { get; set; }

    public float TriggeredDespawnFadeOutDuration { get; set; } = 0.2f;

    public void Initialize(ISwitcherAudioPlayer switcherAudioPlayer, SwitcherAudioHandle? vantorsTriggeredAudioHandle, IHaptics haptics)
    {
        Vantors?.SetActive(true);
        SpecialVantorsPfx?.SetActive(false);
        _vantorsTriggeredAudioHandle = vantorsTriggeredAudioHandle;
        _switcherAudioPlayer = switcherAudioPlayer;
        _haptics = haptics;
        haptics.Play(HapticEvent.VANTORS_CHARGE);
    }

    public void DestroyVantorsEffect()
    {
        Vantors?.SetActive(false);
        ShockWaveFx?.Stop();
        if (SpecialVantorsPfx != null)
        {
            SpecialVantorsPfx.SetActive(true);
            SpecialVantorsPfx.GetComponent<ParticleSystem>()?.Play();
        }
        if (_vantorsTriggeredAudioHandle?.TransformHandle is { } anchor)
        {
            AudioSystem.Of(Loop).FadeOutAllOn(anchor, TriggeredDespawnFadeOutDuration);
        }
        _haptics?.Play(HapticEvent.VANTORS_DESPAWN);
        PlaySoundAtPos(DespawnedSound);
    }

    public void PlaySoundAtPos(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            _switcherAudioPlayer?.PlayAtPos(name, Transform.Position);
        }
    }
}
