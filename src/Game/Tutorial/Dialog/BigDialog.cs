using Engine.Scenes;
using Engine.Ui;

namespace Game.Tutorial.Dialog;

/// <summary>
/// The tutorial's big dialog: a panel of texts written one character a frame, moved on by the next button. It
/// slides in when shown after having slid away, and after its texts either stays (<see cref="DialogType.AlwaysOpen"/>)
/// or slides away before raising <see cref="Ended"/>.
/// </summary>
public sealed class BigDialog : Component
{
    private DialogType _type = DialogType.CloseOnEnded;
    private bool _isHiding;

    public event Action? Ended;

    public TextDialog? TextDialog { get; set; }

    public BigDialogAnimation? Animation { get; set; }

    public Button? NextButton { get; set; }

    public void Show(DialogType type, IReadOnlyList<string> dialogs)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        // After a dialog that slid away (or none yet) the panel is hidden and comes in again.
        if (_type == DialogType.CloseOnEnded)
            Require(Animation, "animation").Show();
        _type = type;
        _isHiding = false;
        Require(TextDialog, "text dialog").ShowText(dialogs);
    }

    protected override void Awake()
    {
        var next = Require(NextButton, "next button");
        var text = Require(TextDialog, "text dialog");
        Listen(() => next.Clicked += text.NextStep, () => next.Clicked -= text.NextStep);
        Listen(() => text.Ended += OnTextEnded, () => text.Ended -= OnTextEnded);
    }

    private void OnTextEnded()
    {
        if (_type != DialogType.CloseOnEnded)
        {
            Ended?.Invoke();
            return;
        }
        _isHiding = true;
        var animation = Require(Animation, "animation");
        animation.Hidden += OnHidden;
        animation.Hide();
    }

    private void OnHidden()
    {
        Require(Animation, "animation").Hidden -= OnHidden;
        if (!_isHiding)
            return;
        _isHiding = false;
        Ended?.Invoke();
    }

    private T Require<T>(T? part, string what) where T : class =>
        part ?? throw new InvalidOperationException($"The big dialog '{Name}' has no {what}.");
}
