namespace Engine.Ui;

/// <summary>
/// A control that is clicked: a touch that begins and ends on it without turning into a drag. Every click is also
/// told to <see cref="UiEvents.ButtonClicked"/>, for the tap sound.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable)
            return;
        Ui.RaiseButtonClicked();
        Clicked?.Invoke();
    }
}
