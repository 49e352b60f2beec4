namespace Engine.Ui;

/// <summary>Told when the touch that began on the element ended (or turned into a drag of something else). Found on the element hit or its nearest ancestor that has one.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
