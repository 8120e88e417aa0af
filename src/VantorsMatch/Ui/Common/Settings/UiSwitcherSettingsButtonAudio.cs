/*
 * Turns the open and close changes of a settings menu into sounds. Awake looks up the menu button
 * on the same object, and OnEnable and OnDisable add and remove the handler, so a disabled
 * component stays silent.
 */
using Host.Objects;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>Plays a sound when the board's settings menu on the same object opens and another when it closes.</summary>
public sealed class UiSwitcherSettingsButtonAudio : Component
{
    public const string DEFAULT_OPEN_SOUND = "Audio_Popup_Open";
    public const string DEFAULT_CLOSE_SOUND = "Audio_Popup_Close";

    private ISoundGroupPlayer? _sounds;
    private UiSwitcherSettingsButton? _settingsButton;
    /// <summary>
    /// Keeps adding and removing in step, so the handler is attached at most once.
    /// </summary>
    private bool _listening;

    public string SwitcherOpenSound { get; set; } = DEFAULT_OPEN_SOUND;

    public string SwitcherCloseSound { get; set; } = DEFAULT_CLOSE_SOUND;

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    /// <summary>
    /// Must come before OnEnable, which subscribes only if the button was found; without one no
    /// sound is played.
    /// </summary>
    protected override void Awake() => _settingsButton = GetComponent<UiSwitcherSettingsButton>();

    protected override void OnEnable()
    {
        if (_settingsButton != null && !_listening)
        {
            _listening = true;
            _settingsButton.SettingsMenuIsOpenChanged += OnMenuOpenChanged;
        }
    }

    protected override void OnDisable()
    {
        if (_settingsButton != null && _listening)
        {
            _listening = false;
            _settingsButton.SettingsMenuIsOpenChanged -= OnMenuOpenChanged;
        }
    }

    /// <summary>
    /// The names are read at each change, so a newly set sound counts from the next one.
    /// </summary>
    private void OnMenuOpenChanged(bool open) => _sounds?.PlaySoundGroup(open ? SwitcherOpenSound : SwitcherCloseSound);
}
