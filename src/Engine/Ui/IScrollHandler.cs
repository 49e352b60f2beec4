namespace Engine.Ui;

/// <summary>Told when the wheel turned over the element. Found on the element hit or its nearest ancestor that has one.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
