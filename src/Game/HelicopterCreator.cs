using Engine.Scenes;
using Game.GameWorld.Runways.Helipads.Helicopters;
using Mirt.Common;

namespace Game;

/// <summary>
/// Makes the helicopters of a helipad from its templates; a type without a template of its own looks like the first.
/// A helicopter that has flown off is parked here and comes back as the next one of its look, so that a flight builds
/// no helicopter once each look has flown.
/// </summary>
public sealed class HelicopterCreator : Component
{
    private readonly KeyedPool<Helicopter, int> _parked = new(static helicopter => helicopter.Id);

    public HelicopterTemplate[] Templates { get; set; } = [];

    /// <summary>Helicopters built so far, flying or parked.</summary>
    public int BuiltCount { get; private set; }

    /// <summary>A helicopter of the aircraft type, standing on <paramref name="startPoint"/> and facing its way, as a new one would.</summary>
    /// <exception cref="InvalidOperationException">There are no templates at all.</exception>
    public Helicopter CreateAircraft(int id, Transform startPoint)
    {
        ArgumentNullException.ThrowIfNull(startPoint);
        if (Templates.Length == 0)
            throw new InvalidOperationException($"Helicopter creator '{Name}' has no templates.");
        var template = Find(id) ?? Templates[0];
        if (_parked.Take(template.Id) is { } parked)
        {
            parked.Transform.Position = startPoint.Position;
            parked.Transform.Yaw = startPoint.Yaw;
            parked.Unpark();
            parked.GameObject.SetActive(true);
            return parked;
        }
        var helicopter = template.Create(GameObject, startPoint.Position, startPoint.Yaw);
        helicopter.Creator = this;
        BuiltCount++;
        return helicopter;
    }

    /// <summary>The helicopter has gone: it waits out of sight for the next flight of its look.</summary>
    internal void Park(Helicopter helicopter)
    {
        helicopter.GameObject.SetActive(false);
        _parked.Put(helicopter);
    }

    private HelicopterTemplate? Find(int id)
    {
        foreach (var template in Templates)
        {
            if (template.Id == id)
                return template;
        }
        return null;
    }
}
