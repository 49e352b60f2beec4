using Engine.Scenes;
using Game.GameWorld.Runways.Helipads.Helicopters;

namespace Game;

/// <summary>Makes the helicopters of a helipad from its templates; a type without a template of its own looks like the first.</summary>
public sealed class HelicopterCreator : Component
{
    public HelicopterTemplate[] Templates { get; set; } = [];

    /// <summary>A new helicopter of the aircraft type, standing on <paramref name="startPoint"/> and facing its way.</summary>
    /// <exception cref="InvalidOperationException">There are no templates at all.</exception>
    public Helicopter CreateAircraft(int id, Transform startPoint)
    {
        ArgumentNullException.ThrowIfNull(startPoint);
        if (Templates.Length == 0)
            throw new InvalidOperationException($"Helicopter creator '{Name}' has no templates.");
        var template = Array.Find(Templates, template => template.Id == id) ?? Templates[0];
        return template.Create(GameObject, startPoint.Position, startPoint.Yaw);
    }
}
