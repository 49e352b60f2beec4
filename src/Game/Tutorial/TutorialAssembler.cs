using Engine.Scenes;
using Game.Audio;
using Game.GameWorld;
using Game.GameWorld.Runways;
using Game.Scenes;
using Game.UI;
using Game.UI.Windows.OfflineEarnings;

namespace Game.Tutorial;

/// <summary>
/// What greets the player in the airport scene and follows the play: the offline earnings on start and on every
/// return (which wait for the tutorial to be done), and the sounds of the airport's events.
/// </summary>
internal static class TutorialAssembler
{
    public static void Build(AirportInterfaceParts parts, AirportAssembly assembly, World world)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(world);
        OfflineEarningsWindows.Build(parts);
        var sounds = new GameObject(assembly.Runtime, "Event sounds").AddComponent<EventSounds>();
        sounds.Departures = [AirportAssembly.Require(assembly.Runways, "runways"), AirportAssembly.Require(assembly.Helipads, "helipads")];
        parts.AddInitiation(sounds);
    }
}
