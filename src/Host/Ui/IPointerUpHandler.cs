namespace Host.Ui;

/// <summary>Called when the finger that came down on it lifts (wherever it is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
