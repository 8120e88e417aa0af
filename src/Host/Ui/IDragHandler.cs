namespace Host.Ui;

/// <summary>Called when the dragging finger moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
