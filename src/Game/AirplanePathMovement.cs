using Engine.Scenes;

namespace Game;

/// <summary>Layout data: a chain of points an airplane's movement is drawn along. Kept with the scene for its authors; the flight cycle does not read it.</summary>
public sealed class AirplanePathMovement : Component
{
    public List<Transform> Points { get; set; } = [];
}
