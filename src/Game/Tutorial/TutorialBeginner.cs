using Game.Core;
using Game.Tutorial.Common;
using Game.Tutorial.Sequences;
using Mirt.Initialization;

namespace Game.Tutorial;

/// <summary>
/// The beginner tutorial: runs once per game when the scene is up, holding the world clock until it is done. On
/// every start after it was completed it only finishes again: the clock starts, <see cref="Ended"/> is raised and
/// the switches take their usual states, without any step running.
/// </summary>
public sealed class TutorialBeginner : SequenceTutorial, IInitiation
{
    private readonly List<SwitchActiveData> _switches = new();
    private bool _isWaiting;
    private bool _isRunning;

    /// <summary>Raised when the tutorial is behind the player, at its real end and at every start after it.</summary>
    public event Action? Ended;

    /// <summary>Interface switches and their states while the tutorial runs.</summary>
    public IList<SwitchActiveData> Switches => _switches;

    /// <exception cref="InvalidOperationException">The game is not loaded.</exception>
    public void Init()
    {
        var game = GameInfo.Instance is { } info && GameInfo.IsLoaded
            ? info
            : throw new InvalidOperationException("The tutorial is set up before the game is loaded.");
        Init(game);
        Initializer.Initialized += OnSceneInitialized;
        _isWaiting = true;
    }

    public override bool IsCompleted() => !GameObject.ActiveSelf || Game.TutorialInfo.IsTutorialCompleted;

    public override void StartTutorial()
    {
        _isRunning = true;
        foreach (var data in _switches)
            data.Switch.SetState(data.IsOn);
        base.StartTutorial();
    }

    public override void FinishTutorial()
    {
        Game.World.WorldTime.Start();
        Game.TutorialInfo.SetComplete();
        // Steps report their end to the analytics only when they ran.
        if (_isRunning)
        {
            _isRunning = false;
            base.FinishTutorial();
        }
        Ended?.Invoke();
        foreach (var data in _switches)
            data.Switch.SetState(!data.IsOn);
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_isWaiting)
            Initializer.Initialized -= OnSceneInitialized;
    }

    private void OnSceneInitialized()
    {
        Initializer.Initialized -= OnSceneInitialized;
        _isWaiting = false;
        if (IsCompleted())
            FinishTutorial();
        else
            StartTutorial();
    }
}
