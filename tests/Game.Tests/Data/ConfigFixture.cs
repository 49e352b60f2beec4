/*
 * Builds a throwaway folder of JSON files that the configuration loader accepts, so that a test
 * can alter one and load the result. The constructor writes the whole set under Root; a test then
 * changes files through Write, Edit, ReplaceWithBytes or the delete methods, and Load reads what
 * is on disk at that moment. Files are addressed by resource name, which FileOf turns into a path,
 * and most of their text comes from the static JSON builders, some of which tests call for extra
 * files. Dispose removes the folder, so a fixture belongs in a using declaration.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Stores;
using Game.Data.Configs;

namespace Game.Tests.Data;

/// <summary>
/// A small, valid set of configuration files in a temporary folder, which a test breaks in one place to see the
/// problem reported. Resource names are the paths the loader reports (no extension).
/// </summary>
internal sealed class ConfigFixture : IDisposable
{
    /// <summary>
    /// The number at the start of a file name matters for rooms, which load in file name order;
    /// aircraft, runways and missions are ordered by the Id inside the file instead.
    /// </summary>
    public const string Hall = "Data/Rooms/01_Hall";
    public const string Cafe = "Data/Rooms/02_Cafe";
    public const string MissionOne = "Data/Missions/1/01";
    public const string MissionTwo = "Data/Missions/1/02";
    public const string Airplane = "Data/Aircrafts/Airplanes/001_Prop";
    public const string Helicopter = "Data/Aircrafts/Helicopters/001_Heli";
    public const string Runway = "Data/Runways/AirplaneRunways/1_North";
    public const string Helipad = "Data/Runways/HelicopterRunways/1_Roof";
    public const string VendingMachine = "Data/VendingMachineConfig";
    public const string RubbishBin = "Data/RubishBinConfig";
    public const string Rarities = "Data/RareGroupConfig";
    public const string AirplaneChests = "Purchases/1_AirplaneChests";
    public const string HelicopterChests = "Purchases/2_HelicopterChests";

    public ConfigFixture()
    {
        // A new GUID gives each fixture its own folder, so tests running side by side cannot
        // overwrite or delete one another's files.
        Root = Path.Combine(Path.GetTempPath(), "layover-config-tests", Guid.NewGuid().ToString("N"));
        Write(Hall, RoomJson(1, "Hall", openPrice: 0, startLevel: 1, target: 1));
        Write(Cafe, RoomJson(2, "Cafe", openPrice: 100, startLevel: 0, target: 1));
        Write(MissionOne, MissionJson(1, "PurchaseRoom", roomId: 2, ids: "[]", count: 0, target: 0));
        // Must agree with the Hall: content items 1 and 2 exist there, and the target of 2 is
        // within their maximum levels of 3 and 2. A change to the content in RoomJson can break
        // this mission too.
        Write(MissionTwo, MissionJson(2, "UpgradeContent", roomId: 1, ids: "[1, 2]", count: 1, target: 2));
        Write(Airplane, AircraftJson(1, "Common"));
        Write(Helicopter, AircraftJson(1, "Common"));
        Write(Runway, RunwayJson(1, isOpen: true));
        Write(Helipad, RunwayJson(1, isOpen: false));
        Write(VendingMachine, """{ "Volume": 5, "FillingTimeInterval": { "Minimum": 10, "Maximum": 20 }, "ProfitCoef": 0.1 }""");
        // The valid set covers two limits here: a Minimum equal to its Maximum, and a ProfitCoef
        // of 0.
        Write(RubbishBin, """{ "Volume": 3, "FillingTimeInterval": { "Minimum": 5, "Maximum": 5 }, "ProfitCoef": 0 }""");
        // Common is the sole rarity configured, and both aircraft above carry it.
        Write(Rarities, """{ "RareConfigs": [ { "RareType": "Common", "GeneralColor": { "R": 0.5, "G": 0.5, "B": 0.5, "A": 1 } } ] }""");
        Write(AirplaneChests, OfferSetJson(1, "AirplaneChest", "Airplane"));
        Write(HelicopterChests, OfferSetJson(2, "HelicopterChest", "Helicopter"));
    }

    public string Root { get; }

    public GameConfiguration Load() => GameConfiguration.Load(new ResourceStore(Root));

    /// <summary>
    /// Creates missing folders and replaces an existing file. The text is not parsed, so a test can
    /// also store broken JSON.
    /// </summary>
    public void Write(string resource, string json)
    {
        var file = FileOf(resource);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>Changes one file through its JSON tree.</summary>
    public void Edit(string resource, Action<JsonNode> edit)
    {
        // The file must already exist and hold valid JSON. The callback changes the tree in place,
        // and the same root node is then written back.
        var node = JsonNode.Parse(File.ReadAllText(FileOf(resource)))!;
        edit(node);
        File.WriteAllText(FileOf(resource), node.ToJsonString());
    }

    /// <summary>Puts raw bytes in place of a text in one file, as a damaged or mis-saved file holds them.</summary>
    public void ReplaceWithBytes(string resource, string text, byte[] bytes)
    {
        // Works on bytes because a round trip through a string would replace invalid UTF-8 with a
        // substitute character and lose the damage wanted. The first occurrence is replaced; a
        // text that does not occur gives an index of -1, and the range then throws.
        var content = File.ReadAllBytes(FileOf(resource));
        var at = content.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(text));
        File.WriteAllBytes(FileOf(resource), [.. content[..at], .. bytes, .. content[(at + text.Length)..]]);
    }

    /// <summary>
    /// Leaves the containing folder in place, which is how a test gets a folder that exists but is
    /// empty.
    /// </summary>
    public void Delete(string resource) => File.Delete(FileOf(resource));

    /// <summary>
    /// Takes a folder relative to Root, without an extension, and throws if it does not exist.
    /// </summary>
    public void DeleteFolder(string folder) => Directory.Delete(Path.Combine(Root, folder), recursive: true);

    public void Dispose()
    {
        // The check lets Dispose run twice, or after the folder has gone, without throwing.
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }

    private string FileOf(string resource) => Path.Combine(Root, resource + ".json");

    /// <summary>A room with one service place and two content items, every step asking for room <paramref name="target"/> at level 0.</summary>
    public static string RoomJson(int id, string name, double openPrice, int startLevel, int target) => string.Create(CultureInfo.InvariantCulture, $$"""
        {
          "Id": {{id}},
          "Name": "room.{{name}}.name",
          "Description": "room.{{name}}.description",
          "Icon": "Icons/{{name}}",
          "MiniIcon": "Icons/{{name}}Mini",
          "OpenPrice": {{openPrice}},
          "Improvement": {{ItemJson(1, "EveryMinuteProfit", 5, 5, startLevel, 3, target)}},
          "ServicePlaces": [ {{ItemJson(1, "Time", 10, -1, 0, 3, target)}} ],
          "Content": [ {{ItemJson(1, "EveryMinuteProfit", 2, 2, 0, 3, target)}}, {{ItemJson(2, "EveryMinuteProfit", 4, 4, 0, 2, target)}} ],
          "Administrator": { "Name": "admin.{{name}}", "Icon": "Icons/Admin", "IsAvailable": true, "IncreaseBonus": 0.1, "Experience": 10, "MaximumLevel": 5 }
        }
        """);

    private static string ItemJson(int id, string bonusType, double bonus, double increase, int startLevel, int maximumLevel, int target)
    {
        // Numbers run from 1 to maximumLevel, so a maximum of 3 gives levels 1, 2 and 3, all with
        // the same target room.
        var levels = string.Join(", ", Enumerable.Range(0, maximumLevel)
            .Select(level => $$"""{ "Number": {{level + 1}}, "TargetRoomId": {{target}}, "LevelTargetRoom": 0 }"""));
        // Invariant culture keeps a bonus such as 0.5 from being written as 0,5, which is not a
        // JSON number, on a machine with a decimal comma.
        return string.Create(CultureInfo.InvariantCulture, $$"""
            {
              "Id": {{id}}, "Name": "item.{{id}}.name", "Description": "item.{{id}}.description", "Icon": "Icons/Item",
              "BonusType": "{{bonusType}}", "Bonus": {{bonus}}, "IncreaseBonus": {{increase}}, "Energy": 1, "IncreaseEnergy": 1,
              "UpgradeLevelData": { "UpgradePrice": 50, "CoefPrice": 1.5, "StartLevel": {{startLevel}}, "MaximumLevel": {{maximumLevel}}, "Levels": [ {{levels}} ] }
            }
            """);
    }

    /// <summary>
    /// The ids are pasted in as they stand, so the caller passes the text of a JSON array, such as
    /// "[]" or "[1, 2]".
    /// </summary>
    public static string MissionJson(int id, string type, int roomId, string ids, int count, int target, int group = 1) => $$"""
        {
          "GroupId": {{group}}, "Id": {{id}}, "MissionType": "{{type}}", "RoomId": {{roomId}}, "TotalContentIds": {{ids}},
          "ContentRequiredCount": {{count}}, "TargetProgress": {{target}}, "Description": "mission.{{type}}",
          "RewardType": "Money", "RewardCount": 100
        }
        """;

    public static string AircraftJson(int id, string rareType) => $$"""
        {
          "Id": {{id}}, "Name": "aircraft.{{id}}", "Icon": "Icons/Aircraft", "RareType": "{{rareType}}", "Count": 2,
          "Capacity": 10, "TicketPrice": 5, "Multiplier": 1, "IncreaseMultiplier": 0.5, "UpgradePrice": 2,
          "IncreaseUpgradePrice": 1, "MaximumLevel": 5, "Weight": 10
        }
        """;

    /// <summary>
    /// The flag is spelled out because a bool formats as True or False, and JSON accepts only lower
    /// case.
    /// </summary>
    public static string RunwayJson(int id, bool isOpen) => $$"""
        {
          "Id": {{id}}, "Name": "runway.{{id}}.name", "Description": "runway.{{id}}.description", "Icon": "Icons/Runway",
          "TargetPrestige": 0, "OpenPrice": 0, "IsOpen": {{(isOpen ? "true" : "false")}}
        }
        """;

    /// <summary>
    /// The set and its single offer share one offer type, so the two cannot disagree.
    /// </summary>
    private static string OfferSetJson(int id, string offerType, string rewardType) => $$"""
        {
          "Id": {{id}}, "Name": "offer.set.{{id}}", "Icon": "Icons/Set", "OfferType": "{{offerType}}",
          "Offers": [
            {
              "Id": 1, "Name": "offer.chest", "Icon": "Icons/Chest", "OfferType": "{{offerType}}",
              "Content": [ { "Icon": "Icons/Blueprint", "Name": "reward.name", "Description": "reward.description", "RewardType": "{{rewardType}}", "Count": 3, "Price": 30 } ]
            }
          ]
        }
        """;
}
