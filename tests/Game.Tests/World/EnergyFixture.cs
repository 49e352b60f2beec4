/*
 * Builds a saved two-room state and derives the building's energy from it, so a test can choose
 * three levels and read the balance. The constructor pairs each room configuration with a saved
 * record of the same id, makes the room collection from both, and hands that same collection to
 * BuildingEnergy. A change made through Generator or Consumer therefore acts on the rooms the
 * energy object was given.
 */
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World;

/// <summary>
/// A terminal with a generator room (room 1, generating 10 at level 1 and 5 more per level) and a consumer
/// room (room 2) whose line uses 3 and whose item uses 4, growing by 2 per level.
/// </summary>
internal sealed class EnergyFixture
{
    public EnergyFixture(int consumerLevel = 1, int consumerItemLevel = 1, int generatorLevel = 1)
    {
        // The room's own line has bonus 0, so the content item is the one configured source of
        // generated energy.
        var generator = Room(
            1,
            Item(1, bonus: 0, energy: 6),
            content: [Item(1, ImprovedBonusType.Energy, bonus: 10, increaseBonus: 5, energy: 50)]);
        var consumer = Room(
            2,
            Item(2, energy: 3, increaseEnergy: 1),
            content: [Item(1, ImprovedBonusType.EveryMinuteProfit, energy: 4, increaseEnergy: 2)]);
        var saved = new RoomStateCollectionData
        {
            Content =
            [
                new RoomStateData
                {
                    Id = 1,
                    Improvement = Records.Improved(1, 1),
                    Content = new RoomContentStateData { Content = [Records.Improved(1, generatorLevel)] },
                },
                new RoomStateData
                {
                    Id = 2,
                    Improvement = Records.Improved(2, consumerLevel),
                    Content = new RoomContentStateData { Content = [Records.Improved(1, consumerItemLevel)] },
                },
            ],
        };
        Rooms = new RoomStateCollection(saved, [generator, consumer]);
        Energy = new BuildingEnergy(Rooms);
    }

    public RoomStateCollection Rooms { get; }

    public BuildingEnergy Energy { get; }

    public RoomState Generator => Rooms.GetItem(1)!;

    public RoomState Consumer => Rooms.GetItem(2)!;
}
