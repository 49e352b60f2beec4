using Engine.Scenes;
using Game.Tutorial.Common;
using Mirt.Analytics;

namespace Game.Tutorial.Analytics;

/// <summary>Reports a tutorial step done, as the event "tutorial_" and the step's name, while active.</summary>
public sealed class TutorialAnalytics : Component
{
    public const string Prefix = "tutorial_";

    private ITutorial? _listened;

    public ITutorial? Tutorial { get; set; }

    /// <summary>The step's name in the event.</summary>
    public string Event { get; set; } = string.Empty;

    protected override void OnEnable()
    {
        if (Tutorial is null)
            return;
        _listened = Tutorial;
        _listened.Completed += OnCompleted;
    }

    protected override void OnDisable()
    {
        if (_listened is not null)
            _listened.Completed -= OnCompleted;
        _listened = null;
    }

    private void OnCompleted(PartTutorial part) => AnalyticsService.Track(Prefix + Event);
}
