using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;

namespace Game.Tutorial.Dialog;

/// <summary>Slides the big dialog's panel up into place while fading it in, and back down while fading it out.</summary>
public sealed class BigDialogAnimation : Component
{
    private const float _seconds = 0.4f;
    private const float _drop = 250f;

    private Vector2 _targetPosition;
    private Vector2 _startPosition;
    private bool _isInitialized;

    /// <summary>Raised when the dialog has slid away and is hidden.</summary>
    public event Action? Hidden;

    /// <summary>What is shown and hidden: the dialog with the layer that takes the taps around it.</summary>
    public GameObject? Root { get; set; }

    /// <summary>The panel that slides.</summary>
    public RectTransform? DialogPanel { get; set; }

    /// <summary>The opacity of the whole dialog.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>Takes the panel's place as where it stands when shown, and 250 units lower as where it comes from.</summary>
    public void Init()
    {
        _targetPosition = Panel.AnchoredPosition;
        _startPosition = _targetPosition + new Vector2(0f, _drop);
        _isInitialized = true;
    }

    public void Show()
    {
        if (!_isInitialized)
            Init();
        Stop();
        Group.Alpha = 0f;
        Panel.AnchoredPosition = _startPosition;
        Shown.SetActive(true);
        Panel.TweenAnchoredPosition(_targetPosition, _seconds);
        Group.TweenAlpha(1f, _seconds);
    }

    public void Hide()
    {
        if (!_isInitialized)
            Init();
        Stop();
        Group.Alpha = 1f;
        Panel.TweenAnchoredPosition(_startPosition, _seconds);
        Group.TweenAlpha(0f, _seconds).OnComplete(OnHidden);
    }

    protected override void OnDestroy()
    {
        if (DialogPanel is not null)
            DialogPanel.KillTweens();
        if (CanvasGroup is not null)
            CanvasGroup.KillTweens();
    }

    private void OnHidden()
    {
        Stop();
        Shown.SetActive(false);
        Hidden?.Invoke();
    }

    private void Stop()
    {
        Panel.KillTweens();
        Group.KillTweens();
    }

    private RectTransform Panel => DialogPanel ?? throw new InvalidOperationException($"The dialog animation '{Name}' has no panel.");

    private CanvasGroup Group => CanvasGroup ?? throw new InvalidOperationException($"The dialog animation '{Name}' has no canvas group.");

    private GameObject Shown => Root ?? Panel.GameObject;
}
