namespace Host.Ui;

/// <summary>A control that raises <see cref="Clicked"/> when a finger comes down and lifts on it without dragging.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        Clicked?.Invoke();
    }
}
