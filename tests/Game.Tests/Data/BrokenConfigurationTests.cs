/*
 * Breaks a working set of configuration files in one way at a time and checks that loading stops
 * with an error on the right file and field. An entry in Cases holds the edit and the expected
 * place; CaseNames hands the keys to the theory, which looks the entry up, applies it to a new
 * ConfigFixture and loads. The remaining tests show that the unbroken files load, that very large
 * prices survive, and which problems are reported together. A new kind of fault needs just a new
 * entry in Cases.
 */
using System.Text.Json.Nodes;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>Each kind of broken data stops loading with a problem that names the file and the field.</summary>
public sealed class BrokenConfigurationTests
{
    /// <summary>
    /// Field has three meanings. A path such as "Content[0].Energy" must match the error exactly,
    /// an empty text stands for an error that names no field, as for a missing folder, and null
    /// accepts whatever field is reported, as for unfinished JSON.
    /// </summary>
    private sealed record BrokenCase(Action<ConfigFixture> Break, string Resource, string? Field);

    /// <summary>
    /// The keys double as test names and must differ: with this initialiser a repeated key silently
    /// replaces the earlier case. The edits run later, on the fixture they are handed, so cases
    /// share no files. When a reference between files is wrong, the expected resource is the file
    /// that holds the reference: a requirement in the hall that asks for room 9 is reported on the
    /// hall.
    /// </summary>
    private static readonly Dictionary<string, BrokenCase> Cases = new()
    {
        // Rooms and their items.
        ["repeated room id"] = new(f => f.Edit(ConfigFixture.Cafe, n => n["Id"] = 1), ConfigFixture.Cafe, "Id"),
        ["Levels shorter than MaximumLevel"] = new(
            f => f.Edit(ConfigFixture.Cafe, n => n["Content"]![0]!["UpgradeLevelData"]!["Levels"]!.AsArray().RemoveAt(2)),
            ConfigFixture.Cafe, "Content[0].UpgradeLevelData.Levels"),
        ["requirement names no room"] = new(
            f => f.Edit(ConfigFixture.Hall, n => n["Improvement"]!["UpgradeLevelData"]!["Levels"]![1]!["TargetRoomId"] = 9),
            ConfigFixture.Hall, "Improvement.UpgradeLevelData.Levels[1].TargetRoomId"),
        ["requirement above the target room's maximum"] = new(
            f => f.Edit(ConfigFixture.Cafe, n => n["ServicePlaces"]![0]!["UpgradeLevelData"]!["Levels"]![0]!["LevelTargetRoom"] = 4),
            ConfigFixture.Cafe, "ServicePlaces[0].UpgradeLevelData.Levels[0].LevelTargetRoom"),
        ["service place that is not timed"] = new(
            f => f.Edit(ConfigFixture.Hall, n => n["ServicePlaces"]![0]!["BonusType"] = "ServiceProfit"),
            ConfigFixture.Hall, "ServicePlaces[0].BonusType"),
        ["service time that runs out"] = new(
            f => f.Edit(ConfigFixture.Hall, n => n["ServicePlaces"]![0]!["IncreaseBonus"] = -5),
            ConfigFixture.Hall, "ServicePlaces[0].IncreaseBonus"),
        ["content items earning different kinds"] = new(
            f => f.Edit(ConfigFixture.Hall, n => n["Content"]![1]!["BonusType"] = "ServiceProfit"),
            ConfigFixture.Hall, "Content[1].BonusType"),
        ["room bonus of another kind than its content"] = new(
            f => f.Edit(ConfigFixture.Hall, n => n["Improvement"]!["BonusType"] = "Energy"),
            ConfigFixture.Hall, "Improvement.BonusType"),
        ["start level above maximum"] = new(
            f => f.Edit(ConfigFixture.Hall, n => n["Content"]![0]!["UpgradeLevelData"]!["StartLevel"] = 4),
            ConfigFixture.Hall, "Content[0].UpgradeLevelData.StartLevel"),
        ["price factor of 1"] = new(
            f => f.Edit(ConfigFixture.Hall, n => n["Content"]![0]!["UpgradeLevelData"]!["CoefPrice"] = 1),
            ConfigFixture.Hall, "Content[0].UpgradeLevelData.CoefPrice"),
        ["repeated item id"] = new(f => f.Edit(ConfigFixture.Hall, n => n["Content"]![1]!["Id"] = 1), ConfigFixture.Hall, "Content[1].Id"),
        ["negative energy"] = new(f => f.Edit(ConfigFixture.Hall, n => n["Content"]![0]!["Energy"] = -1), ConfigFixture.Hall, "Content[0].Energy"),
        ["blank localisation key"] = new(f => f.Edit(ConfigFixture.Cafe, n => n["Name"] = " "), ConfigFixture.Cafe, "Name"),
        ["administrator without experience factor"] = new(
            f => f.Edit(ConfigFixture.Hall, n => n["Administrator"]!["Experience"] = 0), ConfigFixture.Hall, "Administrator.Experience"),

        // How the files are written.
        ["misspelt field"] = new(f => f.Edit(ConfigFixture.Cafe, n => Rename(n, "OpenPrice", "OpenPrise")), ConfigFixture.Cafe, "OpenPrise"),
        ["missing field"] = new(f => f.Edit(ConfigFixture.Cafe, n => n.AsObject().Remove("OpenPrice")), ConfigFixture.Cafe, "OpenPrice"),
        ["missing nested field"] = new(
            f => f.Edit(ConfigFixture.Cafe, n => n["Content"]![1]!["UpgradeLevelData"]!["Levels"]![0]!.AsObject().Remove("TargetRoomId")),
            ConfigFixture.Cafe, "Content[1].UpgradeLevelData.Levels[0].TargetRoomId"),
        ["text where a number belongs"] = new(f => f.Edit(ConfigFixture.Cafe, n => n["OpenPrice"] = "cheap"), ConfigFixture.Cafe, "OpenPrice"),
        ["null entry in a list"] = new(f => f.Edit(ConfigFixture.Hall, n => n["Content"]![0] = null), ConfigFixture.Hall, "Content[0]"),
        ["enum written as a number"] = new(f => f.Edit(ConfigFixture.MissionOne, n => n["MissionType"] = 1), ConfigFixture.MissionOne, "MissionType"),
        ["unknown enum name"] = new(f => f.Edit(ConfigFixture.Airplane, n => n["RareType"] = "Mythic"), ConfigFixture.Airplane, "RareType"),
        ["combined enum names"] = new(f => f.Edit(ConfigFixture.Airplane, n => n["RareType"] = "Common, Rare"), ConfigFixture.Airplane, "RareType"),
        ["bytes that are not UTF-8 in a text"] = new(f =>
        {
            // A JSON node holds text and cannot carry broken bytes, so the name is first set to a
            // known word that can then be found in the written file.
            f.Edit(ConfigFixture.Cafe, n => n["Name"] = "room.placeholder");
            // 0xFF does not occur in UTF-8, and 0xC3 must be followed by a continuation byte,
            // which 0x28 is not. The quotes around the word stay, so the fault lies inside the
            // text and can be put down to the field Name.
            f.ReplaceWithBytes(ConfigFixture.Cafe, "placeholder", [0xFF, 0xC3, 0x28]);
        }, ConfigFixture.Cafe, "Name"),
        ["unfinished JSON"] = new(f => f.Write(ConfigFixture.Cafe, """{ "Id": 2, "Name": """), ConfigFixture.Cafe, null),
        ["missing rooms folder"] = new(f => f.DeleteFolder("Data/Rooms"), "Data/Rooms/", ""),
        ["missing single resource"] = new(f => f.Delete(ConfigFixture.VendingMachine), ConfigFixture.VendingMachine, ""),

        // Missions.
        ["mission room that does not exist"] = new(f => f.Edit(ConfigFixture.MissionOne, n => n["RoomId"] = 7), ConfigFixture.MissionOne, "RoomId"),
        ["mission item the room does not have"] = new(
            f => f.Edit(ConfigFixture.MissionTwo, n => n["TotalContentIds"] = new JsonArray(1, 5)), ConfigFixture.MissionTwo, "TotalContentIds[1]"),
        ["item goal that watches nothing"] = new(
            f => f.Edit(ConfigFixture.MissionTwo, n => n["TotalContentIds"] = new JsonArray()), ConfigFixture.MissionTwo, "TotalContentIds"),
        ["more items required than watched"] = new(
            f => f.Edit(ConfigFixture.MissionTwo, n => n["ContentRequiredCount"] = 3), ConfigFixture.MissionTwo, "ContentRequiredCount"),
        ["item level no watched item reaches"] = new(f => f.Edit(ConfigFixture.MissionTwo, n =>
        {
            // Two is one less than the count that the case above uses as too many, so that the
            // fault lies in the level and not in the count.
            n["ContentRequiredCount"] = 2;
            n["TargetProgress"] = 3;
        }), ConfigFixture.MissionTwo, "TargetProgress"),
        ["room level above the room's maximum"] = new(f => f.Edit(ConfigFixture.MissionOne, n =>
        {
            // The type is changed together with the target, because the target is to be judged as
            // a room level. Level 4 also serves above as a requirement beyond a room's maximum.
            n["MissionType"] = "UpgradeRoom";
            n["TargetProgress"] = 4;
        }), ConfigFixture.MissionOne, "TargetProgress"),
        ["play time of nothing"] = new(f => f.Edit(ConfigFixture.MissionOne, n => n["MissionType"] = "PlayTime"), ConfigFixture.MissionOne, "TargetProgress"),
        ["mission without a goal"] = new(f => f.Edit(ConfigFixture.MissionOne, n => n["MissionType"] = "Null"), ConfigFixture.MissionOne, "MissionType"),
        ["mission reward that pays nothing"] = new(
            f => f.Edit(ConfigFixture.MissionOne, n => n["RewardType"] = "ManagerBonus"), ConfigFixture.MissionOne, "RewardType"),
        ["mission group number deleted"] = new(f => f.Edit(ConfigFixture.MissionOne, n => n.AsObject().Remove("GroupId")), ConfigFixture.MissionOne, "GroupId"),
        ["negative mission group number"] = new(f => f.Edit(ConfigFixture.MissionOne, n => n["GroupId"] = -1), ConfigFixture.MissionOne, "GroupId"),
        ["mission group number of another folder"] = new(f => f.Edit(ConfigFixture.MissionTwo, n => n["GroupId"] = 2), ConfigFixture.MissionTwo, "GroupId"),
        ["repeated mission id"] = new(f => f.Edit(ConfigFixture.MissionTwo, n => n["Id"] = 1), ConfigFixture.MissionTwo, "Id"),

        // Aircraft, runways, fillables, colours, offers.
        ["repeated aircraft id"] = new(
            f => f.Write("Data/Aircrafts/Airplanes/002_Jet", ConfigFixture.AircraftJson(1, "Common")), "Data/Aircrafts/Airplanes/002_Jet", "Id"),
        ["fleet without the starting type"] = new(f => f.Edit(ConfigFixture.Helicopter, n => n["Id"] = 2), "Data/Aircrafts/Helicopters/", "Id"),
        ["aircraft that is never drawn"] = new(f => f.Edit(ConfigFixture.Airplane, n => n["Weight"] = 0), ConfigFixture.Airplane, "Weight"),
        ["rarity without a colour"] = new(f => f.Edit(ConfigFixture.Airplane, n => n["RareType"] = "Epic"), ConfigFixture.Airplane, "RareType"),
        ["repeated runway id"] = new(
            f => f.Write("Data/Runways/AirplaneRunways/2_East", ConfigFixture.RunwayJson(1, isOpen: false)), "Data/Runways/AirplaneRunways/2_East", "Id"),
        ["filling interval upside down"] = new(
            f => f.Edit(ConfigFixture.VendingMachine, n => n["FillingTimeInterval"]!["Maximum"] = 5), ConfigFixture.VendingMachine, "FillingTimeInterval.Maximum"),
        ["bin that holds nothing"] = new(f => f.Edit(ConfigFixture.RubbishBin, n => n["Volume"] = 0), ConfigFixture.RubbishBin, "Volume"),
        ["colour channel above 1"] = new(
            f => f.Edit(ConfigFixture.Rarities, n => n["RareConfigs"]![0]!["GeneralColor"]!["R"] = 1.5), ConfigFixture.Rarities, "RareConfigs[0].GeneralColor.R"),
        ["chest of the other fleet"] = new(
            f => f.Edit(ConfigFixture.AirplaneChests, n => n["Offers"]![0]!["Content"]![0]!["RewardType"] = "Helicopter"),
            ConfigFixture.AirplaneChests, "Offers[0].Content[0].RewardType"),
        ["store without helicopter chests"] = new(f => f.Delete(ConfigFixture.HelicopterChests), "Purchases/", "OfferType"),
    };

    /// <summary>
    /// Hands out names instead of the cases themselves: xUnit can serialise a string and so list
    /// each case as a test of its own, which it cannot do with a record that holds a delegate.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    // A price is an amount of money, which the game holds as a double: a huge one is read as exactly that price.
    [Theory]
    [InlineData("2147483648", 2147483648d)]
    [InlineData("9223372036854775808", 9223372036854775808d)]
    public void A_ticket_price_beyond_the_integers_is_that_price(string written, double price)
    {
        using var fixture = new ConfigFixture();
        // The number is parsed from its written form, so the file gets these digits. They are 2^31
        // and 2^63, each one more than the largest int or long.
        fixture.Edit(ConfigFixture.Airplane, n => n["TicketPrice"] = JsonNode.Parse(written));

        var configuration = fixture.Load();

        // Compared without a tolerance: powers of two are held exactly by a double, so a price cut
        // down to an integer's range on the way would show.
        Assert.Equal(price, configuration.Airplanes[0].TicketPrice);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Broken_data_stops_loading_naming_file_and_field(string caseName)
    {
        var broken = Cases[caseName];
        using var fixture = new ConfigFixture();
        broken.Break(fixture);

        // Assert.Throws wants exactly this type, so some other exception that escapes from parsing
        // or file access fails the case.
        var exception = Assert.Throws<ConfigurationException>(fixture.Load);

        // Further errors are allowed beside the expected one, since a single edit can upset more
        // than one check.
        Assert.Contains(exception.Errors, error =>
            error.Resource == broken.Resource && (broken.Field is null || error.Field == broken.Field));
        // The message is checked apart from the error list because it must name the place by
        // itself, with the resource and the field in quotes.
        Assert.Contains($"'{broken.Resource}'", exception.Message);
        // Skipped for null and for an empty field, where there is no field name to look for.
        if (!string.IsNullOrEmpty(broken.Field))
            Assert.Contains($"field '{broken.Field}'", exception.Message);
    }

    [Fact]
    public void The_unbroken_fixture_loads()
    {
        // The control for the cases above: if the fixture did not load untouched, a case could
        // pass because of a fault that it did not make.
        using var fixture = new ConfigFixture();

        var configuration = fixture.Load();

        Assert.Equal([1, 2], configuration.Rooms.Select(room => room.Id));
        // Both sample missions belong to the same group, so one group is expected and not two.
        Assert.Single(configuration.MissionGroups);
        Assert.Single(configuration.Airplanes);
        Assert.Equal(2, configuration.OfferSets.Count);
    }

    [Fact]
    public void Every_problem_is_reported_in_one_go()
    {
        using var fixture = new ConfigFixture();
        // The first two edits can be judged within their own file, while room 42 can be found
        // missing only by looking at the rooms. All three must still come out of one load.
        fixture.Edit(ConfigFixture.Hall, n => n["Content"]![0]!["Energy"] = -1);
        fixture.Edit(ConfigFixture.Airplane, n => n["Capacity"] = 0);
        fixture.Edit(ConfigFixture.MissionOne, n => n["RoomId"] = 42);

        var exception = Assert.Throws<ConfigurationException>(fixture.Load);

        // The whole list is compared, so follow-on errors are not allowed here. The order is
        // rooms, missions, aircraft, although the airplane was edited before the mission.
        Assert.Equal(
            [(ConfigFixture.Hall, "Content[0].Energy"), (ConfigFixture.MissionOne, "RoomId"), (ConfigFixture.Airplane, "Capacity")],
            exception.Errors.Select(error => (error.Resource, error.Field)));
    }

    [Fact]
    public void Files_that_cannot_be_read_are_all_reported_before_cross_checks()
    {
        using var fixture = new ConfigFixture();
        // Unlike a value that is merely out of range, a text in place of a number and a wrong
        // field name keep the file from being read at all. In that case loading must stop after
        // the reading stage.
        fixture.Edit(ConfigFixture.Cafe, n => n["Id"] = "two");
        // The rename leaves one unknown and one missing field, yet the runway is expected just
        // once in the list below.
        fixture.Edit(ConfigFixture.Runway, n => Rename(n, "IsOpen", "Open"));

        var exception = Assert.Throws<ConfigurationException>(fixture.Load);

        // The unreadable room would otherwise make the mission that opens it look broken too.
        Assert.Equal([ConfigFixture.Cafe, ConfigFixture.Runway], exception.Errors.Select(error => error.Resource));
    }

    /// <summary>
    /// Moves a value to another name in the same object, where it ends up as the last property. The
    /// old name must exist; otherwise a null would be stored under the new one.
    /// </summary>
    private static void Rename(JsonNode node, string from, string to)
    {
        var value = node[from];
        // The value must be detached first, because a JSON node can have one parent at a time and
        // assigning it while it is still attached throws.
        node.AsObject().Remove(from);
        node[to] = value;
    }
}
