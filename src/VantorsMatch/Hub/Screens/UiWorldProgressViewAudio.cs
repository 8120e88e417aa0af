/*
 * Ties the slider's OnSliderPlaying event to the sound player while the component is enabled.
 * Awake looks up the view on the same object, so the view must be added first, as the screen's
 * template does. Nothing plays before Construct has supplied the player.
 */
using Host.Objects;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Hub.Screens;

/// <summary>Plays the bar's rise sound each time a bar animation starts.</summary>
public sealed class UiWorldProgressViewAudio : Component
{
    public const string BAR_INCREASE_EVENT_NAME = "Audio_HUD_LevelUp_BarIncrease";

    private ISoundGroupPlayer? _sounds;
    private UiWorldProgressView? _view;

    public string BarIncreaseEventName { get; set; } = BAR_INCREASE_EVENT_NAME;

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    protected override void Awake() => _view = GetComponent<UiWorldProgressView>();

    protected override void OnEnable()
    {
        // Without a view or slider nothing is attached; OnDisable makes the same check, so
        // attaching and detaching stay paired.
        if (_view?.Slider != null)
        {
            _view.Slider.OnSliderPlaying += OnSliderPlaying;
        }
    }

    protected override void OnDisable()
    {
        if (_view?.Slider != null)
        {
            _view.Slider.OnSliderPlaying -= OnSliderPlaying;
        }
    }

    private void OnSliderPlaying()
    {
        if (!string.IsNullOrEmpty(BarIncreaseEventName))
        {
            _sounds?.PlaySoundGroup(BarIncreaseEventName, 1f);
        }
    }
}
