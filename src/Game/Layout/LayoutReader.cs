using Engine.Stores;
using Game.Data.Configs;

namespace Game.Layout;

/// <summary>Reads the airport layout and checks it against the game's configuration before any scene is built from it.</summary>
public static class LayoutReader
{
    /// <exception cref="LayoutException">The layout is missing, unreadable or does not fit the configuration.</exception>
    public static AirportLayout Load(ResourceStore resources, string path, GameConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(configuration);
        string text;
        try
        {
            text = resources.LoadText(path);
        }
        catch (ResourceException exception)
        {
            throw new LayoutException(path, string.Empty, "it " + exception.Problem, exception);
        }
        var layout = LayoutJson.Parse(path, text);
        new LayoutValidator(path, configuration).Validate(layout);
        return layout;
    }
}
