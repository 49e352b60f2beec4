using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace;

namespace Game.Tutorial.Dialog;

/// <summary>
/// Writes texts one character a frame. A tap while a text is being written shows all of it; the next tap goes on
/// to the following text, and after the last <see cref="Ended"/> is raised. The characters still to come are drawn
/// fully transparent, so the text's layout is fixed from the first frame.
/// </summary>
public sealed class TextDialog : Component
{
    public const string HiddenTag = "<alpha=#00>";

    private ILocalization? _localization;
    private Routine? _routine;
    private bool _nextStep;

    public event Action? Ended;

    public Label? TextDisplay { get; set; }

    /// <summary>Takes the localisation service; done when the dialog wakes unless called first.</summary>
    public void Init() => _localization ??= Localization.Instance;

    /// <summary>Shows the texts of the keys one after another, from the first.</summary>
    public void ShowText(IReadOnlyList<string> dialogs)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        Init();
        _nextStep = false;
        if (_routine is { IsDone: false } running)
            StopRoutine(running);
        _routine = StartRoutine(Show(dialogs.ToArray()));
    }

    /// <summary>The player asked to go on: the whole text now, or the next one.</summary>
    public void NextStep() => _nextStep = true;

    protected override void Awake() => Init();

    private IEnumerator Show(string[] keys)
    {
        var label = TextDisplay ?? throw new InvalidOperationException($"The text dialog '{Name}' has no label.");
        foreach (var key in keys)
        {
            var text = _localization?.GetValue(key) ?? key;
            var revealed = 1;
            while (revealed <= text.Length && !_nextStep)
            {
                label.Text = text[..revealed] + HiddenTag + text[revealed..];
                yield return null;
                revealed++;
            }
            // A tap during the writing shows the whole text and is used up by it.
            label.Text = text;
            _nextStep = false;
            while (!_nextStep)
                yield return null;
            _nextStep = false;
        }
        Ended?.Invoke();
    }
}
