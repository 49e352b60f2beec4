namespace Engine.Ui;

/// <summary>Told when the drag of the element ended. Found on the element hit or its nearest ancestor that has one.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
