using Engine.Scenes;
using Engine.Ui;
using Mirt.UI.Windows.Animations;

namespace Mirt.UI.Windows;

/// <summary>
/// A modal panel of the game: shown and hidden through the <see cref="IWindowAnimation"/> on its own object,
/// announcing each step of its cycle, and kept on the <see cref="WindowActivity"/> stack while open so that
/// Escape closes the topmost window. Game windows fill their content in an override of <see cref="Open"/> and
/// then call the base.
/// </summary>
public class Window : Component
{
    private readonly List<Button> _closeButtons = new();
    private IWindowAnimation? _windowAnimation;

    public event Action<Window>? Opening;

    public event Action<Window>? Opened;

    public event Action<Window>? Closing;

    public event Action<Window>? Closed;

    public StateWindow State { get; private set; } = StateWindow.Close;

    /// <summary>A locked window ignores <see cref="Close"/>; the tutorial keeps a window on screen this way.</summary>
    public bool IsLocked { get; set; }

    /// <summary>Buttons that close this window; wired when the window is created, so set them before adding it.</summary>
    public IList<Button> CloseButtons => _closeButtons;

    /// <summary>The animation in use: the one on the window's own object, taken on first need.</summary>
    protected IWindowAnimation WindowAnimation => _windowAnimation ??= GetWindowAnimation();

    public virtual void Open()
    {
        // The window opened last is drawn over the others and takes the pointer first.
        GameObject.SetAsLastSibling();
        State = StateWindow.Opening;
        Opening?.Invoke(this);
        WindowAnimation.Open(OnOpened);
        WindowActivity.Instance?.Add(this);
    }

    public virtual void Close()
    {
        if (IsLocked)
            return;
        State = StateWindow.Closing;
        Closing?.Invoke(this);
        WindowAnimation.Close(OnClosed);
    }

    /// <summary>Adds a close button after creation; buttons given before are wired when the window is created.</summary>
    public void AddCloseButton(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _closeButtons.Add(button);
        if (IsCreated)
            button.Clicked += Close;
    }

    /// <summary>Whether the creation hook has run.</summary>
    protected bool IsCreated { get; private set; }

    protected sealed override void Awake()
    {
        IsCreated = true;
        OnCreated();
    }

    /// <summary>
    /// The creation hook: wires every close button to <see cref="Close"/> through the virtual slot, so an override
    /// runs. Subclasses wire their own buttons and then call the base.
    /// </summary>
    protected virtual void OnCreated()
    {
        foreach (var button in _closeButtons)
            button.Clicked += Close;
    }

    private IWindowAnimation GetWindowAnimation() =>
        GameObject.GetComponent<IWindowAnimation>()
        ?? throw new InvalidOperationException($"The window '{Name}' has no window animation on its object.");

    private void OnOpened()
    {
        State = StateWindow.Open;
        Opened?.Invoke(this);
    }

    private void OnClosed()
    {
        State = StateWindow.Close;
        Closed?.Invoke(this);
    }
}
