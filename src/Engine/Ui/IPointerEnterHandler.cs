namespace Engine.Ui;

/// <summary>Told when the pointer came over the element or one of its children. Found on the element hit or its nearest ancestor that has one.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
