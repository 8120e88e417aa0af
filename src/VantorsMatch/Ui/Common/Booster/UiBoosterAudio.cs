/*
 * Listens to the UiBooster on the same object and plays a sound from that booster's catalogue
 * entry after each press that toggles it. Awake must find the button before OnEnable subscribes;
 * without a button, a catalogue entry, a sound name or a player it stays silent.
 */
using Host.Objects;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>Plays the booster's own sound when its button is switched on or off.</summary>
public sealed class UiBoosterAudio : Component
{
    private ISoundGroupPlayer? _sounds;
    private UiBooster? _uiBooster;

    public void Construct(ISoundGroupPlayer soundGroupPlayer) => _sounds = soundGroupPlayer;

    protected override void Awake() => _uiBooster = GetComponent<UiBooster>();

    protected override void OnEnable()
    {
        if (_uiBooster != null)
        {
            _uiBooster.OnBoosterToggled += OnBoosterToggled;
        }
    }

    /// <summary>
    /// Mirrors OnEnable, so that enabling again does not leave two handlers and play the sound
    /// twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (_uiBooster != null)
        {
            _uiBooster.OnBoosterToggled -= OnBoosterToggled;
        }
    }

    private void OnBoosterToggled(BoosterType boosterType, bool selected, bool needToPurchaseBooster)
    {
        if (_uiBooster?.GetBoosterMapping(boosterType) is not { } data)
        {
            return;
        }
        // Follows the selection after the press, so a press that ends deselected plays the disable
        // sound.
        var sound = selected ? data.EnableSoundEventName : data.DisableSoundEventName;
        if (!string.IsNullOrEmpty(sound))
        {
            _sounds?.PlaySoundGroup(sound);
        }
    }
}
