using Host.Ui;

namespace VantorsMatch.Ui.Common;

/// <summary>One action on one button's clicks, added at most once and taken off again; the views' button wiring.</summary>
public sealed class ButtonListener
{
    private Button? _button;
    private Action? _action;

    public void Listen(Button? target, Action onClicked)
    {
        if (target == null || _button != null)
        {
            return;
        }
        _button = target;
        _action = onClicked;
        target.Clicked += onClicked;
    }

    public void Stop()
    {
        if (_button != null && _action != null)
        {
            _button.Clicked -= _action;
        }
        _button = null;
        _action = null;
    }
}
