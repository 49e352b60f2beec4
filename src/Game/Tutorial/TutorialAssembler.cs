using Game.GameWorld;
using Game.UI;
using Game.UI.Windows.OfflineEarnings;

namespace Game.Tutorial;

/// <summary>
/// What greets the player in the airport scene: the offline earnings on start and on every return, which wait for
/// the tutorial to be done.
/// </summary>
public static class TutorialAssembler
{
    public static void Build(AirportInterfaceParts parts, World world)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(world);
        OfflineEarningsWindows.Build(parts);
    }
}
