namespace Host.Ui;

/// <summary>Called when the dragging finger lifts.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
