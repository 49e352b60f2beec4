using Engine.Ui;

namespace Mirt.UI.Windows;

/// <summary>A window and the button that opens it.</summary>
public sealed record WindowData(Window Window, Button OpenButton);
