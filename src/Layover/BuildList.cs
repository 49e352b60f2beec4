using Engine.Scenes;
using Game.Preloading;
using Game.Scenes;

namespace Layover;

/// <summary>The scenes of the game in build order: index 0 starts the game.</summary>
public static class BuildList
{
    public const int AirportSceneIndex = 1;

    public static IReadOnlyList<ISceneBuilder> Create(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return [new StartupSceneBuilder(content.Configuration, AirportSceneIndex), new AirportSceneBuilder(content.Layout)];
    }
}
