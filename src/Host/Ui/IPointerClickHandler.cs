namespace Host.Ui;

/// <summary>Called when the finger lifts over the object it came down on, without having dragged.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
