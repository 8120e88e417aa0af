using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// A button's press and release sounds: one when the finger comes down, and on release one of two, whether the finger
/// lifts over the button's own object or elsewhere (a child of the button counts as elsewhere). An empty name plays nothing.
/// </summary>
public sealed class UiButtonAudio : UiBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The soft press of a big button that takes the player somewhere.</summary>
    public const string PRESS_SOUND = "Audio_Button_Press";

    /// <summary>A finger that slid off before it lifted: the press let go without a click.</summary>
    public const string RELEASE_OUTSIDE_SOUND = "Audio_Button_ReleaseOutside";

    private IUiSoundPlayer? _soundPlayer;

    public string PressSound { get; set; } = string.Empty;

    public string ReleaseInsideSound { get; set; } = string.Empty;

    public string ReleaseOutsideSound { get; set; } = string.Empty;

    /// <summary>
    /// A big button's sounds: a press when the finger comes down, the general click when it lifts over the button and
    /// a let-go when it slid off.
    /// </summary>
    public static UiButtonAudio PressAndRelease(GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.AddComponent<UiButtonAudio>(audio =>
        {
            audio.PressSound = PRESS_SOUND;
            audio.ReleaseInsideSound = Foundation.Animation.ButtonClickAudio.DEFAULT_AUDIO_EVENT;
            audio.ReleaseOutsideSound = RELEASE_OUTSIDE_SOUND;
        });
    }

    public void Construct(IUiSoundPlayer soundPlayer) => _soundPlayer = soundPlayer;

    public void OnPointerDown(PointerEventData eventData) => Play(PressSound);

    public void OnPointerUp(PointerEventData eventData) =>
        Play(eventData.PointerCurrentRaycast == GameObject ? ReleaseInsideSound : ReleaseOutsideSound);

    private void Play(string sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            _soundPlayer?.PlaySoundGroup(sound, 1f, 0f, 0f);
        }
    }
}
