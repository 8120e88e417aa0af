using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Foundation.Haptics;

/// <summary>Placed beside a button: every click while enabled is felt as the configured event.</summary>
public sealed class ButtonClickHaptics : Component
{
    private IHaptics? haptics;
    private Button? button;

    public HapticEvent HapticEvent { get; set; } = HapticEvent.BUTTON;

    public void Construct(IHaptics haptics) => this.haptics = haptics;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable()
    {
        if (button != null)
        {
            button.Clicked += OnClicked;
        }
    }

    protected override void OnDisable()
    {
        if (button != null)
        {
            button.Clicked -= OnClicked;
        }
    }

    private void OnClicked() => haptics?.Play(HapticEvent);
}
