using Engine.Scenes;

namespace Mirt.UI.Windows;

/// <summary>Marks a button as one that closes its window; the window's close buttons do the wiring.</summary>
public sealed class CloseWindowButton : Component
{
}
