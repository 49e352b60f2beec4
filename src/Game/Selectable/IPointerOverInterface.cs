namespace Game.Selectable;

/// <summary>
/// Tells the field whether the pointer is over a window, button or panel, so that touches meant for the
/// interface do not also select what lies beneath it in the airport.
/// </summary>
public interface IPointerOverInterface
{
    bool IsPointerOverInterface { get; }
}
