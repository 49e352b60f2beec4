/*
 * Checks which corners of a room RoomLookAssembler.PlantSpots offers for plants, using hand-built
 * layouts and no running scene. One test furnishes a 10 by 10 room and moves a single part into
 * one corner per case, then reads the returned spots back as compass names. The other gives a bare
 * 3 by 3 room and expects no spot.
 */
using Game.Layout;
using Game.Scenes;

namespace Game.Tests.Scenes;

/// <summary>Where a room's plants stand: only in corners left free by furniture, lines of visitors and doors.</summary>
public sealed class PlantSpotTests
{
    private static readonly AreaLayout Square = new() { Min = new LayoutPoint(0f, 0f), Max = new LayoutPoint(10f, 10f) };

    /// <summary>
    /// The part moved into a corner; with Nothing the desk, door and queue are still there but
    /// stand clear of the corners.
    /// </summary>
    public enum Blocker
    {
        Nothing,
        DeskInTheSouthWest,
        DoorInTheNorthEast,
        QueueInTheSouthEast,
        SignInTheNorthWest,
    }

    /// <summary>
    /// The names are joined in the order PlantSpots returns them, so the order NW, NE, SW, SE is
    /// checked along with the choice of corners.
    /// </summary>
    [Theory]
    [InlineData(Blocker.Nothing, "NW NE SW SE")]
    [InlineData(Blocker.DeskInTheSouthWest, "NW NE SE")]
    [InlineData(Blocker.DoorInTheNorthEast, "NW SW SE")]
    [InlineData(Blocker.QueueInTheSouthEast, "NW NE SW")]
    [InlineData(Blocker.SignInTheNorthWest, "NE SW SE")]
    public void Plants_take_only_the_corners_nothing_else_needs(Blocker blocker, string corners)
    {
        var room = new RoomLayout
        {
            Id = 1,
            Kind = RoomKind.Shop,
            Area = Square,
            SignAt = blocker == Blocker.SignInTheNorthWest ? new LayoutPoint(2f, 9f) : null,
            Doors = blocker == Blocker.DoorInTheNorthEast
                ? [new DoorLayout { Side = WallSide.North, From = 7.5f, To = 9.5f }]
                : [new DoorLayout { Side = WallSide.North, From = 4f, To = 6f }],
            Service = new ServiceLayout
            {
                Gathering = new GatheringLayout { Kind = GatheringKind.Point, Target = new LayoutPoint(5f, 3f), Radius = 1f },
                Places =
                [
                    new ServicePlaceLayout
                    {
                        // The blocking queue has three spots from Z 3 in steps of -1, at X 9.2, so
                        // it runs along the east wall down to Z 1.
                        Id = 1,
                        Queue = blocker == Blocker.QueueInTheSouthEast
                            ? new SpotsLayout { Start = new LayoutPoint(9.2f, 3f), Step = new LayoutPoint(0f, -1f), Count = 3 }
                            : new SpotsLayout { Start = new LayoutPoint(5f, 5.5f), Count = 1 },
                        Look = blocker == Blocker.DeskInTheSouthWest
                            ? [new PieceLayout { At = new LayoutPoint(1.5f, 1f), Size = new LayoutPoint(2.6f, 0.9f) }]
                            : [new PieceLayout { At = new LayoutPoint(5f, 6.5f), Size = new LayoutPoint(2.6f, 0.9f) }],
                    },
                ],
            },
        };

        // The room's middle is at 5 on both axes, so a spot at X 1, Z 9 would read as NW.
        var named = RoomLookAssembler.PlantSpots(room).Select(spot => (spot.Z > 5f ? "N" : "S") + (spot.X < 5f ? "W" : "E"));

        Assert.Equal(corners, string.Join(' ', named));
    }

    [Fact]
    public void A_room_too_small_for_a_plant_beside_its_furniture_gets_none()
    {
        // No furniture, door or sign is given, so the size of the area alone has to rule the
        // corners out.
        var room = new RoomLayout
        {
            Id = 1,
            Kind = RoomKind.Rest,
            Area = new AreaLayout { Min = new LayoutPoint(0f, 0f), Max = new LayoutPoint(3f, 3f) },
        };

        Assert.Empty(RoomLookAssembler.PlantSpots(room));
    }
}
