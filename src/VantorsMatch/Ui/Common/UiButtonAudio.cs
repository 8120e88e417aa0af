using Host.Ui;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// A button's press and release sounds: one when the finger comes down, and on release one of two, whether the finger
/// lifts over the button's own object or elsewhere (a child of the button counts as elsewhere). An empty name plays nothing.
/// </summary>
public sealed class UiButtonAudio : UiBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private IUiSoundPlayer? _soundPlayer;

    public string PressSound { get; set; } = string.Empty;

    public string ReleaseInsideSound { get; set; } = string.Empty;

    public string ReleaseOutsideSound { get; set; } = string.Empty;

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
