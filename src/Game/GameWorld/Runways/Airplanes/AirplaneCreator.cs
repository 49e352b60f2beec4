using Engine.Scenes;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>Makes the airplanes of a runway from its templates, one per aircraft type.</summary>
public sealed class AirplaneCreator : Component
{
    public AirplaneTemplate[] Templates { get; set; } = [];

    /// <summary>A new airplane of the aircraft type, standing on <paramref name="startPoint"/> and facing its way.</summary>
    /// <exception cref="InvalidOperationException">No template makes that aircraft type.</exception>
    public AirplaneEntity GetAirplane(int id, Transform startPoint)
    {
        ArgumentNullException.ThrowIfNull(startPoint);
        var template = Array.Find(Templates, template => template.Id == id)
            ?? throw new InvalidOperationException($"Airplane creator '{Name}' has no template for aircraft {id}.");
        return template.Create(GameObject, startPoint.Position, startPoint.Yaw);
    }
}
