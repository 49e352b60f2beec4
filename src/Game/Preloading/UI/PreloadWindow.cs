using System.Collections;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;
using Mirt.Initialization;
using Mirt.UI.Windows;

namespace Game.Preloading.UI;

/// <summary>
/// The loading screen: covers the window while the game scene loads in the background, lets the scene in once it
/// is built and the cover is fully opaque, and closes when the scene reports it is initialised, destroying the
/// loading screen's root. It lives on an object that survives the scene switch.
/// </summary>
public sealed class PreloadWindow : Window
{
    private const float _firstWait = 1f;
    private const float _builtProgress = 0.9f;
    private const float _builtWait = 0.25f;
    private const float _coverSeconds = 0.5f;

    private bool _isWaitingForScene;

    /// <summary>The picture that covers the screen; faded to full opacity before the scene comes in.</summary>
    public Image? Background { get; set; }

    /// <summary>The root of the loading screen, destroyed when the window has closed.</summary>
    public GameObject? Parent { get; set; }

    /// <summary>The bar of the scene's loading; its fill follows <see cref="Progress"/>.</summary>
    public Image? ProgressBar { get; set; }

    /// <summary>The build index of the scene to load.</summary>
    public int GameSceneIndex { get; set; } = 1;

    /// <summary>How far the game scene has loaded, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The scene has been let in and the screen is waiting for it to initialise.</summary>
    public bool IsWaitingForScene => _isWaitingForScene;

    /// <summary>Starts loading the game scene.</summary>
    public void Load() => StartRoutine(Loading());

    protected override void OnDestroy()
    {
        if (_isWaitingForScene)
            Initializer.Initialized -= OnSceneInitialized;
    }

    private IEnumerator Loading()
    {
        yield return new WaitForSeconds(_firstWait);
        var operation = Runtime.Scenes.LoadSceneAsync(GameSceneIndex);
        operation.AllowSceneActivation = false;
        while (operation.Progress < _builtProgress)
        {
            if (operation.IsDone)
                yield break;
            ShowProgress(operation.Progress / _builtProgress);
            yield return null;
        }
        ShowProgress(1f);
        yield return new WaitForSeconds(_builtWait);
        Initializer.Initialized += OnSceneInitialized;
        _isWaitingForScene = true;
        if (Background is null)
        {
            operation.AllowSceneActivation = true;
            yield break;
        }
        Background.TweenAlpha(1f, _coverSeconds).OnComplete(() => operation.AllowSceneActivation = true);
    }

    /// <summary>Shows how far the scene has loaded, from 0 to 1.</summary>
    public void ShowProgress(float progress)
    {
        Progress = Math.Clamp(progress, 0f, 1f);
        if (ProgressBar is not null)
            ProgressBar.FillAmount = Progress;
    }

    private void OnSceneInitialized()
    {
        Initializer.Initialized -= OnSceneInitialized;
        _isWaitingForScene = false;
        Closed += OnClosed;
        Close();
    }

    private void OnClosed(Window window)
    {
        Closed -= OnClosed;
        (Parent ?? GameObject).Destroy();
    }
}
