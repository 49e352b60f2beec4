namespace Game.GameWorld.Runways;

/// <summary>The aircraft standing at a runway or helipad: called in before a flight, sent away at its departure.</summary>
public interface IActiveAircraft
{
    /// <summary>Brings the aircraft of this id in from afar to its parking position.</summary>
    void Call(int id);

    /// <summary>Puts the aircraft of this id straight on its parking position, as when a game is restored mid-flight.</summary>
    void CreateAtWaitPoint(int id);

    /// <summary>Sends the parked aircraft away; nothing when there is none.</summary>
    void Send();
}
