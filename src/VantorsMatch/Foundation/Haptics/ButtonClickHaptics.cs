/*
 * Plays one haptic event per click by subscribing to the button on the same object while the
 * component is enabled. Clicks reach IHaptics only after Construct has supplied it; before that,
 * or without a button, nothing happens.
 */
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Foundation.Haptics;

/// <summary>Placed beside a button: every click while enabled is felt as the configured event.</summary>
public sealed class ButtonClickHaptics : Component
{
    private IHaptics? _haptics;
    private Button? _button;

    public HapticEvent HapticEvent { get; set; } = HapticEvent.BUTTON;

    public void Construct(IHaptics haptics) => this._haptics = haptics;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable()
    {
        if (_button != null)
        {
            _button.Clicked += OnClicked;
        }
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable, so enabling the component again does not stack a second handler.
        if (_button != null)
        {
            _button.Clicked -= OnClicked;
        }
    }

    private void OnClicked() => _haptics?.Play(HapticEvent);
}
