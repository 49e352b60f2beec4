using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tweening;
using Mirt.Initialization;

namespace Game.Preloading;

/// <summary>
/// The loading screen: covers the window while the game scene loads in the background, lets the scene in once
/// it is built and the cover is fully opaque, and fades itself away when the scene reports it is initialised.
/// It lives on an object that survives the scene switch and destroys that object when it is done.
/// </summary>
public sealed class PreloadScreen : Component
{
    private const float _firstWait = 1f;
    private const float _builtProgress = 0.9f;
    private const float _builtWait = 0.25f;
    private const float _coverSeconds = 0.5f;
    private const float _closeSeconds = 0.4f;
    private const float _barWidth = 360f;

    private static readonly Color Cover = Color.FromHex("#1B2A41");
    private static readonly Color Ink = Color.FromHex("#F4F1EA");
    private static readonly Color Track = Color.FromHex("#33465F");
    private static readonly Color Fill = Color.FromHex("#F2B33D");

    private ScreenRect? _background;
    private ScreenRect? _barFill;
    private readonly List<IColored> _parts = new();
    private bool _isWaitingForScene;

    /// <summary>The build index of the scene to load.</summary>
    public int GameSceneIndex { get; set; } = 1;

    /// <summary>How far the game scene has loaded, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The scene has been let in and the screen is waiting for it to initialise.</summary>
    public bool IsWaitingForScene => _isWaitingForScene;

    /// <summary>Starts loading the game scene.</summary>
    public void Load() => StartRoutine(Loading());

    protected override void Awake()
    {
        _background = AddPart<ScreenRect>(0);
        _background.FillsScreen = true;
        _background.Color = Cover with { A = 230 };

        var title = AddPart<ScreenText>(1);
        title.Anchor = ScreenAnchor.Centre;
        title.Position = new Vector2(0f, -40f);
        title.Text = "Layover";
        title.FontSize = 72f;
        title.Color = Ink;

        var track = AddPart<ScreenRect>(1);
        track.Anchor = ScreenAnchor.Centre;
        track.Position = new Vector2(0f, 40f);
        track.Size = new Vector2(_barWidth, 10f);
        track.CornerRadius = 5f;
        track.Color = Track;

        _barFill = AddPart<ScreenRect>(2);
        _barFill.Anchor = ScreenAnchor.Centre;
        _barFill.Size = new Vector2(0f, 10f);
        _barFill.CornerRadius = 5f;
        _barFill.Color = Fill;
        ShowProgress(0f);
    }

    protected override void OnDestroy()
    {
        if (_isWaitingForScene)
            Initializer.Initialized -= OnSceneInitialized;
    }

    private T AddPart<T>(int order) where T : ScreenRenderer, IColored, new()
    {
        var part = GameObject.AddComponent<T>();
        // Far above anything the game draws on the screen.
        part.Layer = 1000;
        part.Order = order;
        _parts.Add(part);
        return part;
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
        _background!.TweenAlpha(1f, _coverSeconds).OnComplete(() => operation.AllowSceneActivation = true);
    }

    private void ShowProgress(float progress)
    {
        Progress = Math.Clamp(progress, 0f, 1f);
        var width = _barWidth * Progress;
        _barFill!.Size = new Vector2(width, 10f);
        // The fill grows from the track's left end.
        _barFill.Position = new Vector2((width - _barWidth) / 2f, 40f);
    }

    private void OnSceneInitialized()
    {
        Initializer.Initialized -= OnSceneInitialized;
        _isWaitingForScene = false;
        Tween? last = null;
        foreach (var part in _parts)
            last = part.TweenAlpha(0f, _closeSeconds);
        last!.OnComplete(() => GameObject.Destroy());
    }
}
