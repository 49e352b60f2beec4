using Engine.Scenes;
using Layover.Demo;

namespace Layover;

/// <summary>The scenes of the game in build order: index 0 starts the game.</summary>
public static class BuildList
{
    public static IReadOnlyList<ISceneBuilder> Create() => [new DemoSceneBuilder()];
}
