/*
 * Checks how saved text becomes a game record. Texts of versions 14 and 15, plain or encrypted,
 * are converted to version 16, versions 16 and 17 pass as they are, and text that cannot be read
 * or played gives a starting record. The tests pass text to one convertor, through GetData where a
 * record must come back and through TryGetData where a refusal and its reason matter, and compare
 * the result as a JSON tree or field by field. StartingRecordIsANewGame leaves the convertor out
 * and checks the record that StartingSavedData makes.
 */
using System.Text.Json.Nodes;
using Engine.Timing;
using Game.Core.Saving;
using Game.Tests.Fixtures;

namespace Game.Tests.Core.Saving;

public sealed class SaveLoadDataConvertorTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees a convertor that another one has
    /// used.
    /// </summary>
    private readonly SaveLoadDataConvertor _convertor = TestSaves.Format().Convertor;

    [Theory]
    [InlineData("version14.json", false)]
    [InlineData("version14.mirt", true)]
    [InlineData("version15.json", false)]
    [InlineData("version15.mirt", true)]
    public void OldVersionsAreConvertedToVersion16(string fixture, bool isEncrypted)
    {
        // The plain and the encrypted fixture of a version share one expected file:
        // "version14.mirt" is cut at its first dot to "version14" and becomes
        // "version14.converted.json".
        var expected = SaveFixtures.Read(fixture[..fixture.IndexOf('.')] + ".converted.json");

        var record = _convertor.GetData(SaveFixtures.Read(fixture), isEncrypted);

        AssertSameTree(expected, SaveJson.Write(record));
    }

    [Fact]
    public void Version14RoomsAndAirplanesAreRenumberedTwice()
    {
        var record = _convertor.GetData(SaveFixtures.Read("version14.json"), isEncrypted: false);

        var rooms = record.World.Airport.Rooms.Content;
        // Assert.Equal compares the lists place by place, so the conversion must keep the order of
        // the rooms as well as give them these ids.
        Assert.Equal([4, 2, 1, 106, 201, 102, 12], rooms.Select(r => r.Id));
        Assert.Equal([3, 201, 301, 302], record.World.Airport.Airplanes.Content.Select(a => a.Id));
        Assert.Equal([6], record.World.Airport.Helicopters.Content.Select(h => h.Id));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(17)]
    public void CurrentAndUnknownVersionsPassUnchanged(int version)
    {
        // The input is already in the current layout and differs only in its version number. With
        // 17 the expected tree is the input itself, so a version the convertor does not know must
        // neither be refused nor be set back to 16.
        var node = JsonNode.Parse(SaveFixtures.Read("version15.converted.json"))!;
        node["SystemInfo"]!["BundleVersionCode"] = version;
        var json = node.ToJsonString();

        var record = _convertor.GetData(json, isEncrypted: false);

        AssertSameTree(json, SaveJson.Write(record));
    }

    [Fact]
    public void ConvertingVersion15TouchesNothingButIdsAndVersion()
    {
        // The fixture is read and written once before the conversion, so the convertor gets the
        // text as the record type writes it, not as the fixture file spells it.
        var record = SaveJson.Read(SaveFixtures.Read("version15.json"));

        var converted = _convertor.GetData(SaveJson.Write(record), isEncrypted: false);

        Assert.Equal(16, converted.SystemInfo.BundleVersionCode);
        Assert.Equal([4, 101, 106, 2, 201], converted.World.Airport.Rooms.Content.Select(r => r.Id));
        // A room and its improvement are numbered apart: the first room has id 4 while its
        // improvement has id 101.
        Assert.Equal([101, 102, 107, 2, 201], converted.World.Airport.Rooms.Content.Select(r => r.Improvement.Id));
        Assert.Equal([8, 9], converted.World.Airport.AirplaneRunwaysState.Content[0].FlightSchedule.Content.Select(f => f.Id));
        // A flight names its aircraft by id, so these references are checked as well as the
        // flights' own ids above.
        Assert.Equal([202, 5], converted.World.Airport.AirplaneRunwaysState.Content[0].FlightSchedule.Content.Select(f => f.AircraftId));
        Assert.Equal([7], converted.World.Airport.HelicopterRunwaysState.Content[0].FlightSchedule.Content.Select(f => f.AircraftId));
    }

    /// <summary>
    /// Each row holds a name, the text and whether it is to be read as encrypted. DateSaved is a
    /// Windows file time, which cannot be negative, and the largest long lies beyond the last date
    /// a DateTime can hold. A mantissa of 1 with order 400 is more than a double can hold, as that
    /// ends near 1.8e308.
    /// </summary>
    public static TheoryData<string, string?, bool> Unreadable => new()
    {
        { "nothing", null, false },
        { "empty", "", true },
        { "not JSON", "saved game", false },
        { "plain JSON where a cipher text is expected", SaveFixtures.Read("version15.json"), true },
        { "cipher text where plain JSON is expected", SaveFixtures.Read("version15.mirt"), false },
        { "old version not in the old layout", """{ "SystemInfo": { "BundleVersionCode": 14 }, "GameCore": { "World": { "Airport": { "Rooms": { "Content": [] } } } } }""", false },
        { "save moment before the calendar", """{ "SystemInfo": { "BundleVersionCode": 16, "Guid": "g", "DateSaved": -1 } }""", false },
        { "save moment after the calendar", """{ "SystemInfo": { "BundleVersionCode": 16, "Guid": "g", "DateSaved": 9223372036854775807 } }""", false },
        { "money beyond a double", """{ "SystemInfo": { "BundleVersionCode": 16 }, "World": { "Currency": { "Money": { "Mantissa": 1, "Order": 400 } } } }""", false },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableTextGivesAStartingRecord(string name, string? data, bool isEncrypted)
    {
        // The name only tells the rows apart in the test results; the discard marks it as used.
        _ = name;
        // Both ways in are checked with the same text: TryGetData reports the failure, while
        // GetData hides it behind a starting record.
        Assert.False(_convertor.TryGetData(data, isEncrypted, out _));

        var record = _convertor.GetData(data, isEncrypted);

        // The record and its SystemInfo each carry a flag of their own, and both must say that the
        // game is new.
        Assert.True(record.IsNew);
        Assert.True(record.SystemInfo.IsNew);
    }

    /// <summary>
    /// The "nothing" row shows that the unchanged record is readable, so the other path rows fail
    /// because of their one change. The world time rows mark the limits: -0.5 and 86400 are refused
    /// while 86399.5 is accepted. Money may be 0 but not negative.
    /// </summary>
    public static TheoryData<string, string?, bool> Playability => new()
    {
        // what is changed in a played game's record (path=value, or a whole text), what the reason names, readable
        { "nothing", null, true },
        { "{}", "version", false },
        { """{"IsNew":false}""", "version", false },
        { """{"SystemInfo":{"BundleVersionCode":16}}""", "lineage", false },
        { "SystemInfo.Guid=\"\"", "lineage", false },
        { "SystemInfo.Guid=\"  \"", "lineage", false },
        { "SystemInfo.BundleVersionCode=0", "version", false },
        { "SystemInfo.DateSaved=0", "save moment", false },
        { "SystemInfo.TotalPlayTime=-1", "play time", false },
        { "World.WorldTime.Value=1e300", "world time", false },
        { "World.WorldTime.Value=-9.2e18", "world time", false },
        { "World.WorldTime.Value=9.2e18", "world time", false },
        { "World.WorldTime.Value=86400", "world time", false },
        { "World.WorldTime.Value=-0.5", "world time", false },
        { "World.WorldTime.Value=86399.5", null, true },
        { "World.Currency.Money.Mantissa=-1", "money", false },
        { "World.Currency.Money.Mantissa=0", null, true },
        { "World.Currency.Gems=-1", "gems", false },
        { "OfflineEarnings.TimeHours=-2", "offline", false },
    };

    [Theory]
    [MemberData(nameof(Playability))]
    public void A_record_that_lacks_what_every_save_has_or_holds_unplayable_values_is_unreadable(string change, string? reason, bool readable)
    {
        // A change that begins with a brace is the whole text to read. Anything else is applied to
        // the JSON of a valid played record.
        var json = change.StartsWith('{') ? change : Changed(SaveJson.Write(TestSaves.Record("3e1d2c4b-5a69-4788-9a0b-1c2d3e4f5a6b", 133870000000000000, 10)), change);

        var isRead = _convertor.TryGetData(json, isEncrypted: false, out var record, out var problem);

        Assert.Equal(readable, isRead);
        // The record must be there exactly when the call returns true, so a caller can rely on
        // either sign.
        Assert.Equal(readable, record is not null);
        // The expected reason is a part of the message, not all of it, which leaves the wording
        // free to change.
        if (reason is not null && !readable)
            Assert.Contains(reason, problem);
    }

    // "A.B.C=value" sets that field; "nothing" leaves the text as it is.
    private static string Changed(string json, string change)
    {
        if (change == "nothing")
            return json;
        // Splits at the first '=': "World.Currency.Gems=-1" gives the path World, Currency, Gems
        // and the value -1. The value is parsed as JSON, so a text needs its own quotes, as in the
        // Guid rows.
        var at = change.IndexOf('=');
        var path = change[..at].Split('.');
        var node = JsonNode.Parse(json)!;
        var owner = node;
        // Walks to the object that holds the last name, because a value is replaced through its
        // owner. The names on the way must exist, but a misspelt last name would quietly add a
        // field instead of changing one.
        foreach (var part in path[..^1])
            owner = owner[part]!;
        owner[path[^1]] = JsonNode.Parse(change[(at + 1)..]);
        return node.ToJsonString();
    }

    [Fact]
    public void CloudTextThatIsNotValidUnicodeGivesAStartingRecord()
    {
        // Built here: a lone surrogate does not survive the theory data's round trip.
        var loneSurrogate = "{ \"SystemInfo\": { \"BundleVersionCode\": 16, \"Guid\": \"" + '\uDC00' + "\" } }";

        // U+DC00 is the second half of a surrogate pair. Without a first half it has no valid
        // UTF-8 form, so the text must be refused although its braces and quotes are in order.
        Assert.False(_convertor.TryGetData(loneSurrogate, isEncrypted: false, out _));
        Assert.True(_convertor.GetData(loneSurrogate, isEncrypted: false).IsNew);
    }

    [Fact]
    public void StartingRecordIsANewGame()
    {
        // The clock stands still at a known moment, which makes DateSaved predictable in the
        // expected text.
        var clock = new ManualClock(TestSaves.Now);
        var starting = new StartingSavedData(clock);

        var first = starting.GetData();
        var second = starting.GetData();

        // The Guid differs on each call, so it is copied from the record under test; its form and
        // its uniqueness are checked separately below. With two dollar signs, single braces are
        // plain JSON and double braces insert a value.
        var expected = $$"""
            {
              "IsNew": true,
              "SystemInfo": {
                "BundleVersionCode": 16, "IsNew": true, "Guid": "{{first.SystemInfo.Guid}}", "DateSaved": {{TestSaves.Now.ToFileTimeUtc()}},
                "TotalPlayTime": 0, "IsGameRated": false, "FPS": 0
              },
              "TutorialInfo": { "IsTutorialCompleted": false },
              "World": {
                "WorldTime": { "Value": 27000 },
                "Currency": { "Money": { "Mantissa": 1500, "Order": 0 }, "Gems": 0 },
                "Airport": {
                  "Rooms": { "Content": [] },
                  "Airplanes": { "Content": [], "Chest": { "TimerData": { "IsActive": false, "EndDate": 0 }, "AdsTimerData": { "IsActive": false, "EndDate": 0 } } },
                  "Helicopters": { "Content": [], "Chest": { "TimerData": { "IsActive": false, "EndDate": 0 }, "AdsTimerData": { "IsActive": false, "EndDate": 0 } } },
                  "AirplaneRunwaysState": { "Content": [] },
                  "HelicopterRunwaysState": { "Content": [] },
                  "VendingMachines": { "Content": [] },
                  "RubbishBins": { "Content": [] }
                },
                "Missions": { "Groups": [] }
              },
              "OfflineEarnings": { "Multiplier": 0, "TimeHours": 0 },
              "Purchases": {
                "AdsBonuses": {
                  "TemporaryMoneyBonus": { "TimerData": { "IsActive": false, "EndDate": 0 } },
                  "AdministratorsBonus": { "TimerData": { "IsActive": false, "EndDate": 0 } }
                }
              }
            }
            """;
        AssertSameTree(expected, SaveJson.Write(first));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first.SystemInfo.Guid);
        // Two records from the same source at the same moment must still have different Guids.
        Assert.NotEqual(first.SystemInfo.Guid, second.SystemInfo.Guid);
    }

    /// <summary>
    /// Compares parsed trees, so spacing and the order of properties do not matter, while the order
    /// of array elements does. Both trees are printed on failure because DeepEquals does not tell
    /// where they differ.
    /// </summary>
    private static void AssertSameTree(string expected, string actual)
    {
        var expectedNode = JsonNode.Parse(expected);
        var actualNode = JsonNode.Parse(actual);
        Assert.True(JsonNode.DeepEquals(expectedNode, actualNode),
            $"Expected:\n{expectedNode?.ToJsonString()}\nActual:\n{actualNode?.ToJsonString()}");
    }
}
