namespace Engine.Ui;

/// <summary>Told when the pointer left the element and its children. Found on the element hit or its nearest ancestor that has one.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
