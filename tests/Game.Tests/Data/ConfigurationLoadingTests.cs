/*
 * Loads small configurations from a ConfigFixture folder and checks the order of the resulting
 * lists and where the search for mission groups stops. Each test adds, edits or deletes files
 * first and calls Load afterwards, since the loaded configuration is what the asserts read.
 */
using Game.Data;
using Game.Data.Configs;

namespace Game.Tests.Data;

/// <summary>The order in which configuration is read, and how mission groups are found.</summary>
public sealed class ConfigurationLoadingTests
{
    [Fact]
    public void Rooms_keep_file_name_order_while_aircraft_runways_and_missions_follow_their_ids()
    {
        using var fixture = new ConfigFixture();
        // Each added file sorts first by name but has the highest id of its kind, so the two
        // orders give different results: the Lobby, with id 3, leads the rooms, while the Jet,
        // with id 5, comes last.
        fixture.Write("Data/Rooms/00_Lobby", ConfigFixture.RoomJson(3, "Lobby", openPrice: 10, startLevel: 0, target: 1));
        fixture.Write("Data/Aircrafts/Airplanes/000_Jet", ConfigFixture.AircraftJson(5, "Common"));
        fixture.Write("Data/Runways/AirplaneRunways/0_West", ConfigFixture.RunwayJson(4, isOpen: false));
        fixture.Write("Data/Missions/1/00", ConfigFixture.MissionJson(3, "PurchaseRoom", roomId: 3, ids: "[]", count: 0, target: 0));

        var configuration = fixture.Load();

        Assert.Equal([3, 1, 2], configuration.Rooms.Select(room => room.Id));
        Assert.Equal([1, 5], configuration.Airplanes.Select(airplane => airplane.Id));
        Assert.Equal([1, 4], configuration.AirplaneRunways.Select(runway => runway.Id));
        Assert.Equal([1, 2, 3], configuration.MissionGroups[0].Select(mission => mission.Id));
    }

    [Fact]
    public void Mission_groups_are_read_up_to_the_first_missing_number()
    {
        using var fixture = new ConfigFixture();
        fixture.Write("Data/Missions/2/01", ConfigFixture.MissionJson(1, "PlayTime", roomId: 0, ids: "[]", count: 0, target: 60, group: 2));
        // Group 4 is never reached: there is no group 3.
        fixture.Write("Data/Missions/4/01", ConfigFixture.MissionJson(1, "PurchaseRoom", roomId: 99, ids: "[]", count: 0, target: 0, group: 4));

        var configuration = fixture.Load();

        Assert.Equal(2, configuration.MissionGroups.Count);
        // Groups are numbered from 1 but listed from index 0, so group 2 is at index 1.
        Assert.Equal(MissionType.PlayTime, configuration.MissionGroups[1][0].MissionType);
    }

    [Fact]
    public void An_empty_first_mission_folder_gives_no_groups()
    {
        using var fixture = new ConfigFixture();
        fixture.Delete(ConfigFixture.MissionOne);
        fixture.Delete(ConfigFixture.MissionTwo);
        // Group 2 has a mission, yet it must not load: an empty group 1 ends the search just as a
        // missing number does.
        fixture.Write("Data/Missions/2/01", ConfigFixture.MissionJson(1, "PlayTime", roomId: 0, ids: "[]", count: 0, target: 60, group: 2));

        var configuration = fixture.Load();

        Assert.Empty(configuration.MissionGroups);
    }

    [Fact]
    public void An_empty_rooms_folder_gives_an_airport_without_rooms()
    {
        using var fixture = new ConfigFixture();
        fixture.Delete(ConfigFixture.Hall);
        fixture.Delete(ConfigFixture.Cafe);
        // The fixture's missions refer to rooms 1 and 2, so they have to go along with the rooms.
        fixture.DeleteFolder("Data/Missions/1");

        var configuration = fixture.Load();

        Assert.Empty(configuration.Rooms);
    }

    [Fact]
    public void Enum_names_are_read_whatever_their_letter_case()
    {
        using var fixture = new ConfigFixture();
        // The fixture writes this value as "Common"; the lower-case form must give the same enum
        // member.
        fixture.Edit(ConfigFixture.Airplane, n => n["RareType"] = "common");

        Assert.Equal(RareType.Common, fixture.Load().Airplanes[0].RareType);
    }

    [Fact]
    public void The_group_folder_is_formed_from_the_missions_folder_and_the_number()
    {
        Assert.Equal("Data/Missions/12/", MissionConfig.GetGroupPath(12));
    }
}
