using Engine.Scenes;
using Game.Core.Saving;

namespace Game.Tests.Core.Saving.Orchestration;

/// <summary>
/// Notes the game time at which each periodic save starts. It looks after every Update, when a save started in
/// that frame is certainly still on its way (its end can only come with the main-thread work at the frame's end),
/// and can act at that moment, as an application going to the background mid-save would.
/// </summary>
internal sealed class SaveProbe : Component
{
    private bool _wasSaving;

    public SavingGame Target { get; set; } = null!;

    public List<double> Starts { get; } = [];

    /// <summary>Runs once, in the frame the first save starts.</summary>
    public Action? OnFirstStart { get; set; }

    protected override void LateUpdate()
    {
        var isSaving = Target.IsSaving;
        if (isSaving && !_wasSaving)
        {
            Starts.Add(Runtime.Time.Time);
            if (Starts.Count == 1)
                OnFirstStart?.Invoke();
        }
        _wasSaving = isSaving;
    }
}
