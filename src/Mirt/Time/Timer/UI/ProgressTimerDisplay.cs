using Engine.Scenes;
using Mirt.Progress.UI;

namespace Mirt.Time.Timer.UI;

/// <summary>
/// Shows the countdown of an object that runs one (a desk serving, a seat resting) as a bar, hidden while the timer
/// is idle unless <see cref="IsActiveWait"/> keeps it. The bar sits on an object of its own, which this shows and hides.
/// </summary>
public sealed class ProgressTimerDisplay : Component
{
    private IDisposable? _binding;
    private ITimer? _timer;

    public ProgressBarDisplay? ProgressBar { get; set; }

    /// <summary>Keeps the bar visible while the timer is idle.</summary>
    public bool IsActiveWait { get; set; }

    public void Init(ITemporary temporary)
    {
        ArgumentNullException.ThrowIfNull(temporary);
        var timer = temporary.Timer;
        _binding?.Dispose();
        _timer = timer;
        if (timer.IsActive)
            SetBar();
        UpdateVisibility();
        _binding = Listen(
            () =>
            {
                timer.Started += OnStarted;
                timer.Stopped += UpdateVisibility;
                timer.Tick += OnTick;
            },
            () =>
            {
                timer.Started -= OnStarted;
                timer.Stopped -= UpdateVisibility;
                timer.Tick -= OnTick;
            });
    }

    private void OnStarted()
    {
        SetBar();
        UpdateVisibility();
    }

    private void OnTick(double _) => SetBar();

    private void SetBar() => ProgressBar?.SetValue((float)_timer!.GetProgress());

    private void UpdateVisibility() => ProgressBar?.GameObject.SetActive(IsActiveWait || _timer!.IsActive);
}
