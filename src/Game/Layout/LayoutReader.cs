using System.Text.Json;
using Engine.Stores;
using Game.Data.Configs;
using Game.Data.Loading;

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
        AirportLayout layout;
        try
        {
            layout = resources.Load<AirportLayout>(path, ConfigJson.Options);
        }
        catch (ResourceException exception)
        {
            var entry = (exception.InnerException as JsonException)?.Path ?? "the top";
            throw new LayoutException(path, entry, exception.Problem, exception);
        }
        new LayoutValidator(path, configuration).Validate(layout);
        return layout;
    }
}
