namespace Mirt.UI.Look;

/// <summary>
/// The interface's own icons by name: paths under assets/Textures without the extension, the way the configuration
/// names its icons (the file is the path with ".svg"). Content icons (rooms, items, aircraft...) come from the
/// configuration; these are the ones the interface itself shows.
/// </summary>
public static class IconPaths
{
    public const string Money = "Icons/Ui/Money";
    public const string Gems = "Icons/Ui/Gems";
    public const string Blueprints = "Icons/Ui/Blueprints";
    public const string Energy = "Icons/Ui/Energy";
    public const string Prestige = "Icons/Ui/Prestige";
    /// <summary>Two travellers with a bag.</summary>
    public const string Passengers = "Icons/Ui/Passengers";
    /// <summary>A clock face (the world clock, a time of day).</summary>
    public const string Clock = "Icons/Ui/Clock";
    /// <summary>A stopwatch (a countdown running).</summary>
    public const string Timer = "Icons/Ui/Timer";
    public const string Lock = "Icons/Ui/Lock";
    public const string Check = "Icons/Ui/Check";
    public const string Star = "Icons/Ui/Star";
    /// <summary>A star not yet earned.</summary>
    public const string StarEmpty = "Icons/Ui/StarEmpty";
    public const string Plus = "Icons/Ui/Plus";
    /// <summary>An arrow pointing right (next, go to).</summary>
    public const string Arrow = "Icons/Ui/Arrow";
    public const string Close = "Icons/Ui/Close";
    /// <summary>An arrow pointing left (back to the previous window).</summary>
    public const string Back = "Icons/Ui/Back";
    public const string Settings = "Icons/Ui/Settings";
    /// <summary>A clipboard with ticks.</summary>
    public const string Missions = "Icons/Ui/Missions";
    /// <summary>A runway seen from above.</summary>
    public const string Runways = "Icons/Ui/Runways";
    /// <summary>An aeroplane seen from above.</summary>
    public const string Fleet = "Icons/Ui/Fleet";
    /// <summary>A shop with an awning.</summary>
    public const string Store = "Icons/Ui/Store";
    public const string Chest = "Icons/Ui/Chest";
    public const string ChestOpen = "Icons/Ui/ChestOpen";
    /// <summary>A screen with a play sign (watch an advertisement).</summary>
    public const string AdVideo = "Icons/Ui/AdVideo";
    public const string Info = "Icons/Ui/Info";
    public const string Music = "Icons/Ui/Music";
    public const string Sound = "Icons/Ui/Sound";
    public const string SoundOff = "Icons/Ui/SoundOff";
    public const string Language = "Icons/Ui/Language";
    /// <summary>Fast-forward (time boosters).</summary>
    public const string Speed = "Icons/Ui/Speed";
    public const string Warning = "Icons/Ui/Warning";

    // A rounded square frame in the rarity's colour, empty in the middle, laid over a card's picture.
    public const string CommonFrame = "Icons/Rarity/CommonFrame";
    public const string UncommonFrame = "Icons/Rarity/UncommonFrame";
    public const string RareFrame = "Icons/Rarity/RareFrame";
    public const string EpicFrame = "Icons/Rarity/EpicFrame";
    public const string LegendaryFrame = "Icons/Rarity/LegendaryFrame";

    /// <summary>Every icon above, for the check before the window opens.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(IconPaths)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(static field => field.IsLiteral && field.FieldType == typeof(string))
        .Select(static field => (string)field.GetRawConstantValue()!)
        .ToArray();
}
