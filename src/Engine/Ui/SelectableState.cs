namespace Engine.Ui;

/// <summary>The state a control is drawn in.</summary>
public enum SelectableState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
