using Engine.Scenes;
using Game.Audio;
using Game.GameWorld;
using Game.Scenes;
using Game.UI;
using Game.UI.Windows.OfflineEarnings;

namespace Game.Tutorial;

/// <summary>
/// What leads the player through the airport scene: the beginner tutorial on its own layer, which holds the world
/// clock until it is done and then asks for the banner; the offline earnings on start and on every return, which
/// wait for the tutorial; and the sounds of the airport's events.
/// </summary>
internal static class TutorialAssembler
{
    public static TutorialBeginner Build(AirportInterfaceParts parts, AirportAssembly assembly, World world)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(world);
        var ui = TutorialInterface.Build(assembly.Runtime);
        var beginner = BeginnerTutorial.Build(assembly.Runtime, ui);
        // The tutorial starts the clock when it is done, at once when it was done before.
        world.StartsClock = false;
        parts.AddInitiation(beginner);
        new GameObject(assembly.Runtime, "Banner after tutorial").AddComponent(new BannerAftherTutorial { TutorialBeginner = beginner });

        OfflineEarningsWindows.Build(parts);
        var sounds = new GameObject(assembly.Runtime, "Event sounds").AddComponent<EventSounds>();
        sounds.Departures = [AirportAssembly.Require(assembly.Runways, "runways"), AirportAssembly.Require(assembly.Helipads, "helipads")];
        parts.AddInitiation(sounds);
        return beginner;
    }
}
