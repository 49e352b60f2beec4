namespace Engine.Ui;

/// <summary>Told when a touch began and ended on the element without turning into a drag. Found on the element hit or its nearest ancestor that has one.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
