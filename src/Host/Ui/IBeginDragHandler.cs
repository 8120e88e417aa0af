namespace Host.Ui;

/// <summary>Called when the finger that came down on it has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
