namespace Host.Ui;

/// <summary>Called when the finger comes down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
