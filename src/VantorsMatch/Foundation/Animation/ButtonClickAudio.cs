using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Foundation.Animation;

/// <summary>Placed beside a button: every click while enabled plays its sound group.</summary>
public sealed class ButtonClickAudio : Component
{
    public const string DEFAULT_AUDIO_EVENT = "Audio_ButtonGeneral";

    private ISoundGroupPlayer? sounds;
    private Button? button;

    public string AudioEventName { get; set; } = DEFAULT_AUDIO_EVENT;

    public void Construct(ISoundGroupPlayer sounds) => this.sounds = sounds;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable()
    {
        if (button != null)
        {
            button.Clicked += PlaySound;
        }
    }

    protected override void OnDisable()
    {
        if (button != null)
        {
            button.Clicked -= PlaySound;
        }
    }

    private void PlaySound() => sounds?.PlaySoundGroup(AudioEventName);
}
