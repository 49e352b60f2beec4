using Engine.Scenes;
using Mirt.Common;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>
/// Makes the airplanes of a runway from its templates, one per aircraft type. An airplane that has flown off is
/// parked here and comes back as the next airplane of its type, so that a flight builds no airplane once each type
/// has flown.
/// </summary>
public sealed class AirplaneCreator : Component
{
    private readonly KeyedPool<AirplaneEntity, int> _parked = new(static airplane => airplane.Id);

    public AirplaneTemplate[] Templates { get; set; } = [];

    /// <summary>Airplanes built so far, flying or parked.</summary>
    public int BuiltCount { get; private set; }

    /// <summary>An airplane of the aircraft type, standing on <paramref name="startPoint"/> and facing its way, as a new one would.</summary>
    /// <exception cref="InvalidOperationException">No template makes that aircraft type.</exception>
    public AirplaneEntity GetAirplane(int id, Transform startPoint)
    {
        ArgumentNullException.ThrowIfNull(startPoint);
        var template = Find(id)
            ?? throw new InvalidOperationException($"Airplane creator '{Name}' has no template for aircraft {id}.");
        if (_parked.Take(id) is { } parked)
        {
            template.Renew(parked, startPoint.Position, startPoint.Yaw);
            return parked;
        }
        var airplane = template.Create(GameObject, startPoint.Position, startPoint.Yaw);
        airplane.Creator = this;
        BuiltCount++;
        return airplane;
    }

    /// <summary>The airplane has gone: it waits out of sight for the next flight of its type.</summary>
    internal void Park(AirplaneEntity airplane)
    {
        airplane.GameObject.SetActive(false);
        _parked.Put(airplane);
    }

    private AirplaneTemplate? Find(int id)
    {
        foreach (var template in Templates)
        {
            if (template.Id == id)
                return template;
        }
        return null;
    }
}
