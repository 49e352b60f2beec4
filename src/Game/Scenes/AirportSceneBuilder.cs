using System.Collections;
using Engine.Scenes;
using Game.Core;
using Game.Data.Configs;
using Game.Layout;

namespace Game.Scenes;

/// <summary>
/// Builds the airport from its layout and the game's configuration, area by area over a few frames. The scene
/// waits for the saved game to become the state tree and then initialises itself; it never builds that state.
/// </summary>
public sealed class AirportSceneBuilder : ISceneBuilder
{
    private readonly string _layoutPath;
    private readonly AirportLayout? _checkedLayout;

    public AirportSceneBuilder(string layoutPath = AirportLayout.DefaultPath)
    {
        _layoutPath = layoutPath;
    }

    /// <summary>Builds from a layout already read and checked against the configuration the game runs with.</summary>
    public AirportSceneBuilder(AirportLayout checkedLayout)
        : this()
    {
        _checkedLayout = checkedLayout ?? throw new ArgumentNullException(nameof(checkedLayout));
    }

    public string Name => "Airport";

    /// <exception cref="LayoutException">The layout is broken.</exception>
    public IEnumerator Build(SceneBuildContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var runtime = context.Runtime;
        var configuration = ConfigurationOf(runtime);
        var layout = _checkedLayout ?? LayoutReader.Load(runtime.Resources, _layoutPath, configuration);
        var assembly = new AirportAssembly(runtime, layout, configuration);

        GroundsAssembler.Build(assembly);
        WallsAssembler.Build(assembly);
        WaysAssembler.Build(assembly);
        context.Progress = 0.2f;
        yield return null;

        RoomsAssembler.Build(assembly);
        BuildingAssembler.Build(assembly);
        context.Progress = 0.5f;
        yield return null;

        RunwaysAssembler.Build(assembly);
        LightingAssembler.Build(assembly);
        FillablesAssembler.Build(assembly);
        RoomsAssembler.BindLooks(assembly);
        context.Progress = 0.8f;
        yield return null;

        var cameraStart = CameraAssembler.Build(assembly);
        SceneStartAssembler.Build(assembly, cameraStart);
        context.Progress = 1f;
    }

    // The configuration the state tree was built from, so that the scene and the state agree on every id.
    private static GameConfiguration ConfigurationOf(Engine.Runtime runtime) =>
        GameInfo.IsLoaded && GameInfo.Instance?.Configuration is { } loaded
            ? loaded
            : GameConfiguration.Load(runtime.Resources);
}
