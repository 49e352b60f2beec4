namespace Engine.Ui;

/// <summary>Tells the world whether the pointer is over the interface, so that touches meant for a window or button do not also reach what lies beneath it.</summary>
public interface IPointerOverInterface
{
    bool IsPointerOverInterface { get; }
}
