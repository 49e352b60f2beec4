namespace Engine.Ui;

/// <summary>Told when the pointer moved during a drag of the element. Found on the element hit or its nearest ancestor that has one.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
