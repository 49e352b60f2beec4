/*
 * Checks the shipped texts in two ways, once per language. The first test gathers localisation
 * keys straight from the raw JSON files and looks each one up; the second builds a goal from each
 * loaded mission and searches its description for the parts ExpectedParts works out from the
 * configuration. Both start a HeadlessHost before LoadLanguage, which sets the language and uses
 * the shared Localization instance. The class sits in the "Runtime" collection, whose tests xUnit
 * does not run in parallel with one another, because such static instances are shared.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Hosting;
using Engine.Stores;
using Game.Core.World.Missions.Goals;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Data.Configs;
using Game.Purchasing.Data.Configs;
using Mirt.LocalizationSpace;
using Mirt.Time;
using Mirt.Time.Timer;

namespace Game.Tests.Data;

/// <summary>
/// The texts of the shipped content in every language the game ships: each name and description a content file
/// refers to is found the way the game looks it up, and every mission reads as the goal it is.
/// </summary>
[Collection("Runtime")]
public sealed class ContentTextTests
{
    private static readonly string ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");

    /// <summary>
    /// Loaded on first use and then shared by the language cases. Lazy also keeps an exception from
    /// the load, so broken content fails each test that reads the value.
    /// </summary>
    private static readonly Lazy<GameConfiguration> Shipped = new(() => GameConfiguration.Load(new ResourceStore(ResourcesFolder)));

    public static TheoryData<SystemLanguage> Languages =>
    [
        SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.German,
        SystemLanguage.Spanish, SystemLanguage.Portuguese, SystemLanguage.Indonesian,
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_name_and_description_a_content_file_refers_to_has_a_text(SystemLanguage language)
    {
        var references = ContentReferences();
        // Guards against an empty pass: if the file search found nothing, no key would be missing
        // and the test would prove nothing.
        Assert.Contains(references, reference => reference.Key == Shipped.Value.Rooms[0].Name);
        using var host = new HeadlessHost();
        var localization = LoadLanguage(host, language);

        // A key that is not found comes back as the key itself.
        var missing = references
            .Where(reference => localization.GetValue(reference.Key) == reference.Key)
            .Select(reference => $"{reference.Key} ({reference.File})")
            .ToArray();

        Assert.True(missing.Length == 0, $"{language} has no text for:{Environment.NewLine}{string.Join(Environment.NewLine, missing)}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_mission_names_what_to_do_with_its_room_item_count_level_or_time(SystemLanguage language)
    {
        using var host = new HeadlessHost();
        var localization = LoadLanguage(host, language);
        // Goals resolve their room through this collection, so it is built from the same shipped
        // rooms that ExpectedParts searches.
        var rooms = new RoomStateCollection(null, Shipped.Value.Rooms);
        var goals = new GoalFactory(rooms, TimerTicker.Instance!, localization);
        var faults = new List<string>();

        // The index starts at 0 and group numbers at 1, so one is added to make a fault name the
        // right folder.
        foreach (var (group, missions) in Shipped.Value.MissionGroups.Select((missions, index) => (index + 1, missions)))
        {
            foreach (var mission in missions)
            {
                var goal = goals.Create(mission, savedProgress: 0);
                // The text is taken before Clear ends the goal, and faults are collected rather
                // than asserted here so that one run reports them all.
                var text = goal.GetDescription();
                goal.Clear();
                var lacking = ExpectedParts(mission, localization).Where(part => !text.Contains(part, StringComparison.Ordinal)).ToArray();
                // A brace left in the text means a placeholder such as {0} was never filled in.
                if (lacking.Length > 0 || text.Contains('{') || text.Contains('}'))
                    faults.Add($"group {group} mission {mission.Id} reads \"{text}\", lacking [{string.Join("], [", lacking)}]");
            }
        }

        Assert.True(faults.Count == 0, $"{language}:{Environment.NewLine}{string.Join(Environment.NewLine, faults)}");
    }

    private static Localization LoadLanguage(HeadlessHost host, SystemLanguage language)
    {
        // The preference is set before the instance is read, and the assert confirms that it took
        // hold. Otherwise a case could check another language's texts and still pass.
        host.Runtime.Prefs.SetInt("Language", (int)language);
        var localization = Localization.Instance!;
        Assert.Equal(language, localization.Language);
        return localization;
    }

    /// <summary>What the player must read in a mission's text to know what to do.</summary>
    private static IEnumerable<string> ExpectedParts(MissionConfig mission, ILocalization localization)
    {
        // A play-time mission has no room to look up, so its formatted duration is the one part
        // expected.
        if (mission.MissionType == MissionType.PlayTime)
        {
            yield return TimeConvertor.Get(mission.TargetProgress, TimeFormatType.TwoValuesWithText);
            yield break;
        }
        // Single throws unless exactly one room has the id, so a mission that points at a missing
        // room fails here.
        var room = Shipped.Value.Rooms.Single(candidate => candidate.Id == mission.RoomId);
        yield return localization.GetValue(room.Name)!;
        var items = mission.MissionType switch
        {
            MissionType.PurchaseServicePlace or MissionType.UpgradeServicePlace => room.ServicePlaces,
            MissionType.PurchaseContent or MissionType.UpgradeContent => room.Content,
            _ => null,
        };
        if (items is not null)
        {
            // Takes the first listed id that the room really has: ids 7 and 2 in a room with items
            // 1 to 4 give item 2. If none match, First throws.
            var first = mission.TotalContentIds.Select(id => items.FirstOrDefault(item => item.Id == id)).First(item => item is not null)!;
            yield return localization.GetValue(first.Name)!;
            yield return mission.ContentRequiredCount.ToString(CultureInfo.CurrentCulture);
        }
        // Upgrade missions also name the level to reach. An UpgradeContent mission for items 1 and
        // 2 with count 1 and target 2 must show the room, item 1's name, "1" and "2".
        if (mission.MissionType is MissionType.UpgradeRoom or MissionType.UpgradeServicePlace or MissionType.UpgradeContent)
            yield return mission.TargetProgress.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Every non-empty Name and Description of every configuration and offer file: those fields hold
    /// localisation keys wherever they appear. Empty ones are left to the loader's checks.
    /// </summary>
    private static IReadOnlyList<(string Key, string File)> ContentReferences()
    {
        var folders = new[] { "Data", PromoOffersSetConfig.Path.TrimEnd('/') };
        var references = new List<(string Key, string File)>();
        foreach (var file in folders.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(ResourcesFolder, folder), "*.json", SearchOption.AllDirectories)))
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var name = Path.GetRelativePath(ResourcesFolder, file);
            // AddRange runs the lazy Keys query at once, which it must, as the document is
            // disposed at the end of this pass. Distinct works per file, so a key used in two
            // files is reported with both names.
            references.AddRange(Keys(json.RootElement).Distinct().Select(key => (key, name)));
        }
        return references;
    }

    /// <summary>
    /// Walks the tree to any depth. A Name or Description that holds a string gives its key, or
    /// nothing if empty; other values are searched in turn, and plain values end the walk.
    /// {"Name":"a","Content":[{"Name":"b"},{"Name":""}]} gives a and b.
    /// </summary>
    private static IEnumerable<string> Keys(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Array)
            return element.EnumerateArray().SelectMany(Keys);
        if (element.ValueKind != JsonValueKind.Object)
            return [];
        return element.EnumerateObject().SelectMany(property =>
            property.Name is "Name" or "Description" && property.Value.ValueKind == JsonValueKind.String
                ? property.Value.GetString() is { Length: > 0 } key ? [key] : []
                : Keys(property.Value));
    }
}
