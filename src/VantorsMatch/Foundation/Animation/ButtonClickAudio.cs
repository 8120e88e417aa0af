/*
 * Finds the button on its own object in Awake and listens to its clicks between OnEnable and
 * OnDisable, so a disabled component stays silent. Without a button it does nothing.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Foundation.Animation;

/// <summary>Placed beside a button: every click while enabled plays its sound group.</summary>
public sealed class ButtonClickAudio : Component
{
    public const string DEFAULT_AUDIO_EVENT = "Audio_ButtonGeneral";

    /// <summary>
    /// Null until Construct is called; clicks before that play nothing.
    /// </summary>
    private ISoundGroupPlayer? _sounds;
    private Button? _button;

    public string AudioEventName { get; set; } = DEFAULT_AUDIO_EVENT;

    public void Construct(ISoundGroupPlayer sounds) => this._sounds = sounds;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable()
    {
        if (_button != null)
        {
            _button.Clicked += PlaySound;
        }
    }

    protected override void OnDisable()
    {
        if (_button != null)
        {
            _button.Clicked -= PlaySound;
        }
    }

    /// <summary>
    /// Reads the name at click time, so later changes apply.
    /// </summary>
    private void PlaySound() => _sounds?.PlaySoundGroup(AudioEventName);
}
