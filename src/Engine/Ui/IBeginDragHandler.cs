namespace Engine.Ui;

/// <summary>Told when a touch that began on the element moved far enough to be a drag. Found on the element hit or its nearest ancestor that has one.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
