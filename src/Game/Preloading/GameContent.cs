using Engine.Stores;
using Game.Data;
using Game.Data.Configs;
using Game.Layout;

namespace Game.Preloading;

/// <summary>
/// The game's data, read and checked before any window opens: the configuration and the airport layout that must
/// fit it. Broken data stops the game here with one message rather than halfway through loading a scene.
/// </summary>
public sealed record GameContent(GameConfiguration Configuration, AirportLayout Layout)
{
    /// <exception cref="ConfigurationException">The configuration is broken.</exception>
    /// <exception cref="LayoutException">The layout is broken or does not fit the configuration.</exception>
    public static GameContent Load(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var configuration = GameConfiguration.Load(resources);
        var layout = LayoutReader.Load(resources, AirportLayout.DefaultPath, configuration);
        return new GameContent(configuration, layout);
    }
}
