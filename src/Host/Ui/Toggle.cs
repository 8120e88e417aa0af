/*
 * Keeps an on/off state and mirrors it in an optional graphic's Enabled flag. Clicks go through
 * IsOn, which notifies listeners only on a change.
 */
namespace Host.Ui;

/// <summary>A control that flips <see cref="IsOn"/> when clicked; its <see cref="Checkmark"/> shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _checkmark;

    public event Action<bool>? ValueChanged;

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            // A newly assigned graphic takes on the current state at once.
            ShowCheckmark();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            // State and checkmark are updated before the event, so a handler reading IsOn gets the
            // new value.
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    private void ShowCheckmark()
    {
        if (_checkmark != null)
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
