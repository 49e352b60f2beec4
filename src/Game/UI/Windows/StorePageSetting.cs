using Engine.Stores;
using Mirt.Tools;

namespace Game.UI.Windows;

/// <summary>The store page of the game, which the rating prompt opens: "Store.PageUrl" of settings.json.</summary>
public static class StorePageSetting
{
    public const string Section = "Store";
    public const string Key = "PageUrl";

    /// <exception cref="FileNotFoundException">The assets folder has no settings file.</exception>
    /// <exception cref="InvalidDataException">A file is not valid JSON, or the address is missing or not a web address.</exception>
    public static string Load(string assetsFolder, string dataFolder)
    {
        var section = SettingsSection.Read(assetsFolder, dataFolder, Section);
        var node = section.Values[Key];
        if (node is null)
            throw section.Error(Key, "is missing.");
        if (node.GetValueKind() != System.Text.Json.JsonValueKind.String)
            throw section.Error(Key, "must be a text.");
        var url = node.GetValue<string>();
        try
        {
            return UrlLauncher.Validate(url).AbsoluteUri;
        }
        catch (ArgumentException e)
        {
            throw section.Error(Key, e.Message, e);
        }
    }
}
