using Game.Core;
using Game.Tutorial.Common;

namespace Game.Tutorial.Sequences;

/// <summary>
/// Steps run one after another; a sequence is a step itself, so sequences nest. A step whose goal is already
/// reached counts as done at once, which is how a tutorial interrupted by a restart picks up where it was.
/// </summary>
public class SequenceTutorial : PartTutorial
{
    private readonly List<PartTutorial> _parts = new();
    private int _index = -1;

    /// <summary>The steps in order; at least one.</summary>
    public IList<PartTutorial> Parts => _parts;

    /// <summary>The step running now, or none.</summary>
    public PartTutorial? Current => _index >= 0 && _index < _parts.Count ? _parts[_index] : null;

    /// <exception cref="InvalidOperationException">The sequence has no steps.</exception>
    public override void StartTutorial()
    {
        if (_parts.Count == 0)
            throw new InvalidOperationException($"The tutorial sequence '{Name}' has no steps.");
        StartPart(0);
    }

    public override void FinishTutorial()
    {
        _index = -1;
        base.FinishTutorial();
    }

    private void StartPart(int index)
    {
        _index = index;
        var part = _parts[index];
        part.Init(Game);
        part.Completed += OnPartCompleted;
        if (part.IsCompleted())
            OnPartCompleted(part);
        else
            part.StartTutorial();
    }

    private void OnPartCompleted(PartTutorial part)
    {
        part.Completed -= OnPartCompleted;
        // A step reporting after its turn (a second click) moves nothing on.
        if (Current != part)
            return;
        if (_index + 1 < _parts.Count)
            StartPart(_index + 1);
        else
            FinishTutorial();
    }
}
