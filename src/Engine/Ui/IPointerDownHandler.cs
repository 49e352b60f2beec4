namespace Engine.Ui;

/// <summary>Told when a touch began on the element. Found on the element hit or its nearest ancestor that has one.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
