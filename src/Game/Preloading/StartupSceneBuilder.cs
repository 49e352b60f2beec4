using System.Collections;
using Engine.Scenes;
using Game.Core;
using Game.Core.Saving;
using Game.Data.Configs;
using Game.Preloading.UI;
using Mirt.AudioSource;
using Mirt.GooglePlay;
using Mirt.Notifications;

namespace Game.Preloading;

/// <summary>
/// The first scene: the games service, the save store and the state root, which outlive it, and the loading
/// screen that brings in the airport once the saved game is loaded.
/// </summary>
public sealed class StartupSceneBuilder : ISceneBuilder
{
    private readonly GameConfiguration _configuration;
    private readonly int _gameSceneIndex;

    public StartupSceneBuilder(GameConfiguration configuration, int gameSceneIndex = 1)
    {
        _configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
        _gameSceneIndex = gameSceneIndex;
    }

    public string Name => "Start-up";

    public IEnumerator Build(SceneBuildContext context)
    {
        var scenes = context.Runtime.Scenes;

        // The games service signs in when created and the save store starts loading: they come first, in this order.
        var services = new GameObject("Game services");
        scenes.DontDestroyOnLoad(services);
        services.AddComponent<GooglePlayServices>();
        var saveLoad = services.AddComponent<SaveLoad>();
        var gameInfo = services.AddComponent<GameInfo>();
        gameInfo.Configuration = _configuration;
        saveLoad.GameInfo = gameInfo;
        var saving = services.AddComponent<SavingGame>();
        saving.GameInfo = gameInfo;
        saving.SaveLoad = saveLoad;
        services.AddComponent<Notification>();

        var loadingWindow = PreloadWindowFactory.Build(context.Runtime, _gameSceneIndex);
        loadingWindow.Open();

        new GameObject("Music").AddComponent<MusicLauncher>();
        new GameObject("Preload").AddComponent<Preload>().PreloadWindow = loadingWindow;
        context.Progress = 1f;
        yield break;
    }
}
