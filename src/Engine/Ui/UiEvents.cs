namespace Engine.Ui;

/// <summary>Interface notifications for the whole game, kept by the current runtime.</summary>
public static class UiEvents
{
    /// <summary>Any button was clicked (raised before the button's own handlers).</summary>
    public static event Action? ButtonClicked
    {
        add => Runtime.Current.Ui.ButtonClicked += value;
        remove => Runtime.Current.Ui.ButtonClicked -= value;
    }
}
