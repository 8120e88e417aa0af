using Host.Ui;

namespace VantorsMatch.Ui.Common;

/// <summary>One action on one button's clicks, added at most once and taken off again; the views' button wiring.</summary>
public sealed class ButtonListener
{
    private Button? button;
    private Action? action;

    public void Listen(Button? target, Action onClicked)
    {
        if (target == null || button != null)
        {
            return;
        }
        button = target;
        action = onClicked;
        target.Clicked += onClicked;
    }

    public void Stop()
    {
        if (button != null && action != null)
        {
            button.Clicked -= action;
        }
        button = null;
        action = null;
    }
}
