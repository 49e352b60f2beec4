/*
 * Pins the JSON text of a saved game: the field names, their order, the values that stand in for
 * absent fields, and the input that must be refused with JsonException. SmallTreeJson and
 * SmallTree() describe the same filled game as text and as objects, and ZeroTreeJson is the text
 * of a game with nothing set. Compact strips the layout from these texts so that they can be
 * compared with SaveJson.Write as plain strings. The remaining tests read short snippets and look
 * at single fields or at lookups by id. A change to a saved record therefore has to be made in
 * both texts, and in SmallTree() where the field has a value.
 */
using System.Text;
using System.Text.Json;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Core.World.Aircrafts;
using Game.Core.World.Assistants.Data;
using Game.Core.World.Data;
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Core.World.RubbishBin;
using Game.Core.World.VendingMachines;
using Game.Data;
using Game.Improved.Data;
using Game.Purchasing.Bonuses.Data;
using Game.Purchasing.Data;
using Mirt.ScientificNotation;
using Mirt.Time.Timer.Data;

namespace Game.Tests.Core.Data;

public sealed class SaveJsonShapeTests
{
    // Every record of the tree once, each field under its own name in its place.
    private const string SmallTreeJson = """
        {
          "IsNew": false,
          "SystemInfo": {
            "BundleVersionCode": 16, "IsNew": false, "Guid": "1f6b2a40-5c3d-4e7f-8a9b-0c1d2e3f4a5b",
            "DateSaved": 133870000000000000, "TotalPlayTime": 3600, "IsGameRated": true, "FPS": 90
          },
          "TutorialInfo": { "IsTutorialCompleted": true },
          "World": {
            "WorldTime": { "Value": 31500.25 },
            "Currency": { "Money": { "Mantissa": 12345.5, "Order": 2 }, "Gems": 7 },
            "Airport": {
              "Rooms": {
                "Content": [
                  {
                    "Id": 101,
                    "Improvement": { "Id": 101, "Upgrade": { "Level": 2, "UpgradeTimer": { "IsActive": true, "EndDate": 133870000600000000 } } },
                    "Service": {
                      "Content": [
                        {
                          "Id": 3, "VisitorCount": 1, "Timer": { "IsActive": true, "LeftTime": 1.5 },
                          "Improved": { "Id": 3, "Upgrade": { "Level": 1, "UpgradeTimer": { "IsActive": false, "EndDate": 133870000000000000 } } }
                        }
                      ]
                    },
                    "Content": {
                      "VisitorCount": 2,
                      "Content": [ { "Id": 5, "Upgrade": { "Level": 4, "UpgradeTimer": { "IsActive": false, "EndDate": 0 } } } ]
                    },
                    "Administrator": { "Level": 3, "Experience": 41.5 }
                  }
                ]
              },
              "Airplanes": {
                "Content": [ { "Id": 201, "IsOpen": true, "Level": 2, "Blueprints": 6 } ],
                "Chest": { "TimerData": { "IsActive": true, "EndDate": 133870072000000000 }, "AdsTimerData": { "IsActive": false, "EndDate": 0 } }
              },
              "Helicopters": {
                "Content": [],
                "Chest": { "TimerData": { "IsActive": false, "EndDate": 0 }, "AdsTimerData": { "IsActive": false, "EndDate": 0 } }
              },
              "AirplaneRunwaysState": {
                "Content": [ { "Id": 1, "IsOpen": true, "CustomerCount": 14, "FlightSchedule": { "Content": [ { "Id": 7, "AircraftId": 201 } ] } } ]
              },
              "HelicopterRunwaysState": { "Content": [] },
              "VendingMachines": { "Content": [ { "Id": 2, "Progress": 9 } ] },
              "RubbishBins": { "Content": [ { "Id": 4, "Progress": 1 } ] }
            },
            "Missions": { "Groups": [ { "GroupId": 1, "MissionId": 3, "Mission": { "Progress": 2 } } ] }
          },
          "OfflineEarnings": { "Multiplier": 0.75, "TimeHours": 3 },
          "Purchases": {
            "AdsBonuses": {
              "TemporaryMoneyBonus": { "TimerData": { "IsActive": true, "EndDate": 133870018000000000 } },
              "AdministratorsBonus": { "TimerData": { "IsActive": false, "EndDate": 0 } }
            }
          }
        }
        """;

    [Fact]
    public void WritesEveryFieldByNameInItsOrderAndNothingElse()
    {
        // A plain string comparison, so a renamed, moved, missing or extra field fails, and so
        // does a number written in another form, such as 31500.250 for 31500.25.
        Assert.Equal(Compact(SmallTreeJson), SaveJson.Write(SmallTree()));
    }

    [Fact]
    public void ReadingGivesBackTheTreeThatWasWritten()
    {
        // Writing is pinned by the test above, so a difference here comes from reading. A field
        // that Read dropped would come back as its zero value, for example Gems as 0 where the
        // text has 7.
        Assert.Equal(Compact(SmallTreeJson), SaveJson.Write(SaveJson.Read(SmallTreeJson)));
    }

    [Fact]
    public void MissingFieldsReadAsZeroValues()
    {
        var empty = SaveJson.Read("{}");
        // Writing the empty record shows that absent objects are created and absent lists are
        // empty, with no null anywhere in the tree.
        Assert.Equal(Compact(ZeroTreeJson), SaveJson.Write(empty));

        // The same rule inside a list element: a room with nothing but an id still has its child
        // records, so code can walk from Improvement to UpgradeTimer without null checks.
        var room = SaveJson.Read("""{ "World": { "Airport": { "Rooms": { "Content": [ { "Id": 3 } ] } } } }""")
            .World.Airport.Rooms.Content.Single();
        Assert.Equal(3, room.Id);
        Assert.Equal(0, room.Improvement.Upgrade.Level);
        Assert.False(room.Improvement.Upgrade.UpgradeTimer.IsActive);
        Assert.Empty(room.Service.Content);
        Assert.Empty(room.Content.Content);
        Assert.Equal(0, room.Administrator.Level);
    }

    [Fact]
    public void NamesTheRecordsDoNotHaveAreIgnored()
    {
        // Unknown names sit at the top level, in a nested record and in a list element, and some
        // hold arrays or objects that have to be skipped whole. FPS and Administrator come after
        // unknown fields, so their values also prove that reading resumes at the right place.
        var record = SaveJson.Read("""
            {
              "Version": "1.0", "isNew": true, "Extra": { "Deep": [ 1, { "A": null } ] },
              "SystemInfo": { "Guid": "g", "Unknown": [ [] ], "FPS": 45 },
              "World": { "Airport": { "Rooms": { "Content": [ { "Id": 2, "Colour": "red", "Administrator": { "Level": 4, "Name": "A" } } ] } } }
            }
            """);

        Assert.False(record.IsNew); // names are matched exactly: "isNew" is not "IsNew"
        Assert.Equal("g", record.SystemInfo.Guid);
        Assert.Equal(45, record.SystemInfo.FPS);
        Assert.Equal(4, record.World.Airport.Rooms.Content.Single().Administrator.Level);
    }

    /// <summary>
    /// Covers a wrong root, null or another kind of value where a record, list, number or text
    /// belongs, numbers that do not fit, and broken JSON. 2147483648 is one more than an int holds,
    /// 1e30 is beyond a long, and 60.5 is not whole. 1e39 fits a double but not the float
    /// Multiplier, and 1e400 is beyond a double. The last two cases lack a closing brace and have
    /// one too many.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("16")]
    [InlineData("""{ "IsNew": 1 }""")]
    [InlineData("""{ "SystemInfo": null }""")]
    [InlineData("""{ "SystemInfo": [] }""")]
    [InlineData("""{ "SystemInfo": { "Guid": null } }""")]
    [InlineData("""{ "SystemInfo": { "Guid": 5 } }""")]
    [InlineData("""{ "SystemInfo": { "DateSaved": "133870000000000000" } }""")]
    [InlineData("""{ "SystemInfo": { "DateSaved": 1e30 } }""")]
    [InlineData("""{ "SystemInfo": { "FPS": 2147483648 } }""")]
    [InlineData("""{ "SystemInfo": { "FPS": 60.5 } }""")]
    [InlineData("""{ "World": { "Currency": { "Money": null } } }""")]
    [InlineData("""{ "World": { "Currency": { "Money": { "Mantissa": 1e400 } } } }""")]
    [InlineData("""{ "World": { "Currency": { "Money": { "Mantissa": -1e400 } } } }""")]
    [InlineData("""{ "OfflineEarnings": { "Multiplier": 1e39 } }""")]
    [InlineData("""{ "World": { "Airport": { "Rooms": [] } } }""")]
    [InlineData("""{ "World": { "Airport": { "Rooms": { "Content": null } } } }""")]
    [InlineData("""{ "World": { "Airport": { "Rooms": { "Content": {} } } } }""")]
    [InlineData("""{ "World": { "Airport": { "Rooms": { "Content": [ null ] } } } }""")]
    [InlineData("""{ "World": { "Airport": { "Rooms": { "Content": [ 3 ] } } } }""")]
    [InlineData("""{ "World": { "Missions": { "Groups": [ { "GroupId": 1 }, null ] } } }""")]
    [InlineData("""{ "World": { "WorldTime": { "Value": NaN } } }""")]
    [InlineData("""{ "IsNew": false""")]
    [InlineData("""{ "IsNew": false } }""")]
    public void TextOfAnotherShapeIsUnreadable(string json)
    {
        // Assert.Throws accepts the exact type only. An exception derived from JsonException, or a
        // FormatException or OverflowException from number parsing, would fail the test, so Read
        // has to turn each failure into a plain JsonException.
        Assert.Throws<JsonException>(() => SaveJson.Read(json));
    }

    [Fact]
    public void TextThatIsNotValidUnicodeIsUnreadable()
    {
        // Built here: a lone surrogate does not survive the theory data's round trip.
        var loneSurrogate = "{ \"SystemInfo\": { \"Guid\": \"" + '\uD800' + "\" } }";

        // Half of a surrogate pair has no UTF-8 form. Encoding.UTF8 would silently put a
        // replacement character in its place and the text would then read as valid, so the
        // conversion has to be strict and its failure must surface as JsonException.
        Assert.Throws<JsonException>(() => SaveJson.Read(loneSurrogate));
    }

    [Fact]
    public void KeyedRecordsAreFoundByIdWhateverTheirOrder()
    {
        // The ids are neither sorted nor unique, so a binary search would be wrong here, and
        // building a dictionary with Add would throw on the second 201.
        var rooms = SaveJson.Read("""
            { "World": { "Airport": { "Rooms": { "Content": [
              { "Id": 201, "Administrator": { "Level": 2 } },
              { "Id": 4, "Administrator": { "Level": 5 } },
              { "Id": 201, "Administrator": { "Level": 9 } }
            ] } } } }
            """).World.Airport.Rooms.Content;

        Assert.Equal(5, rooms.FindById(4)?.Administrator.Level);
        Assert.Equal(2, rooms.FindById(201)?.Administrator.Level); // a repeated id: the first record counts
        // An absent id gives null and not an exception, so callers have to handle null.
        Assert.Null(rooms.FindById(1));
    }

    [Fact]
    public void MissionGroupsAreFoundByGroupId()
    {
        // The groups are listed as 2, then 1, so a lookup by position would return the wrong
        // mission.
        var groups = SaveJson.Read("""
            { "World": { "Missions": { "Groups": [
              { "GroupId": 2, "MissionId": 30 }, { "GroupId": 1, "MissionId": 12 }
            ] } } }
            """).World.Missions.Groups;

        Assert.Equal(12, groups.FindById(1)?.MissionId);
        Assert.Equal(30, groups.FindById(2)?.MissionId);
        // 30 occurs in this list as a MissionId, so null shows that only GroupId is compared.
        Assert.Null(groups.FindById(30));
    }

    /// <summary>
    /// The expected text for "{}". Each record is written out even when nothing in it is set, lists
    /// appear as [], and zero is written as 0 for whole and fractional fields alike. A new field in
    /// a saved record needs its zero value here, in the position where it is written.
    /// </summary>
    private const string ZeroTreeJson = """
        {
          "IsNew": false,
          "SystemInfo": { "BundleVersionCode": 0, "IsNew": false, "Guid": "", "DateSaved": 0, "TotalPlayTime": 0, "IsGameRated": false, "FPS": 0 },
          "TutorialInfo": { "IsTutorialCompleted": false },
          "World": {
            "WorldTime": { "Value": 0 },
            "Currency": { "Money": { "Mantissa": 0, "Order": 0 }, "Gems": 0 },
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

    /// <summary>
    /// Sets only what differs from the zero values. IsNew, Helicopters, HelicopterRunwaysState, the
    /// AdsTimerData of the chests and AdministratorsBonus are left out, yet SmallTreeJson expects
    /// them, so the test also relies on the records creating their own children.
    /// </summary>
    private static GameInfoStateData SmallTree() => new()
    {
        SystemInfo = new SystemInfoStateData
        {
            BundleVersionCode = 16, Guid = "1f6b2a40-5c3d-4e7f-8a9b-0c1d2e3f4a5b",
            DateSaved = 133870000000000000, TotalPlayTime = 3600, IsGameRated = true, FPS = 90,
        },
        TutorialInfo = new TutorialInfoStateData { IsTutorialCompleted = true },
        World = new WorldStateData
        {
            WorldTime = new WorldTimeStateData { Value = 31500.25 },
            Currency = new GameCurrencyStateData { Money = new ScientificNotationData(12345.5, 2), Gems = 7 },
            Airport = new AirportStateData
            {
                Rooms = new RoomStateCollectionData
                {
                    Content =
                    [
                        new RoomStateData
                        {
                            // The levels inside this room differ: 2 for the improvement, 1 for the
                            // service place, 4 for the content item and 3 for the administrator. A
                            // level written into the wrong record therefore changes the text.
                            Id = 101,
                            Improvement = Improved(101, 2, new TimerData { IsActive = true, EndDate = 133870000600000000 }),
                            Service = new ServiceStateData
                            {
                                Content =
                                [
                                    new ServicePlaceStateData
                                    {
                                        // A service place carries two kinds of timer: its own,
                                        // with LeftTime, and the upgrade's, with EndDate. The
                                        // upgrade timer is inactive but has a date, so the writer
                                        // may not drop the date of a timer that is not running.
                                        Id = 3, VisitorCount = 1, Timer = new ProgressTimerData { IsActive = true, LeftTime = 1.5 },
                                        Improved = Improved(3, 1, new TimerData { EndDate = 133870000000000000 }),
                                    },
                                ],
                            },
                            Content = new RoomContentStateData { VisitorCount = 2, Content = [Improved(5, 4, new TimerData())] },
                            Administrator = new AdministratorStateData { Level = 3, Experience = 41.5 },
                        },
                    ],
                },
                Airplanes = new AircraftCollectionStateData
                {
                    Content = [new AircraftStateData { Id = 201, IsOpen = true, Level = 2, Blueprints = 6 }],
                    Chest = new AircraftChestStateData { TimerData = new TimerData { IsActive = true, EndDate = 133870072000000000 } },
                },
                AirplaneRunwaysState = new RunwayStateCollectionData
                {
                    Content =
                    [
                        new RunwayStateData
                        {
                            // The flight refers to its aircraft by id alone; 201 is the airplane
                            // listed above.
                            Id = 1, IsOpen = true, CustomerCount = 14,
                            FlightSchedule = new FlightScheduleStateData { Content = [new FlightStateData { Id = 7, AircraftId = 201 }] },
                        },
                    ],
                },
                VendingMachines = new VendingMachineStateCollectionData { Content = [new VendingMachineStateData { Id = 2, Progress = 9 }] },
                RubbishBins = new RubbishBinStateCollectionData { Content = [new RubbishBinStateData { Id = 4, Progress = 1 }] },
            },
            Missions = new MissionCollectionStateData
            {
                Groups = [new MissionGroupStateData { GroupId = 1, MissionId = 3, Mission = new MissionStateData { Progress = 2 } }],
            },
        },
        OfflineEarnings = new OfflineEarningsStateData { Multiplier = 0.75f, TimeHours = 3 },
        Purchases = new PurchasesStateData
        {
            AdsBonuses = new AdsBonusesStateData
            {
                TemporaryMoneyBonus = new TemporaryMoneyBonusStateData
                {
                    TimerData = new TimerData { IsActive = true, EndDate = 133870018000000000 },
                },
            },
        },
    };

    /// <summary>
    /// Builds the record that a room's improvement, a service place and a content item share. Id
    /// and level are both ints, so swapping them compiles and shows up only in the compared text.
    /// The timer is stored as passed, so each call gets its own instance.
    /// </summary>
    private static ImprovedStateData Improved(int id, int level, TimerData timer) =>
        new() { Id = id, Upgrade = new ImprovedStateUpgradeData { Level = level, UpgradeTimer = timer } };

    // The hand-written text without its layout whitespace; names, order and number texts stay as written.
    private static string Compact(string json)
    {
        // Parse throws on malformed text, so a typo in one of the expected texts fails here and
        // not as a puzzling mismatch.
        using var document = JsonDocument.Parse(json);
        using var buffer = new MemoryStream();
        // The writer holds its output back until it is flushed or disposed. The inner using ends
        // before the buffer is read; without that the text would be empty or cut short.
        using (var writer = new Utf8JsonWriter(buffer))
            document.RootElement.WriteTo(writer);
        // ToArray returns just the bytes written, whereas the stream's internal buffer may be
        // longer.
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
