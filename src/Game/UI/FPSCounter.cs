using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Mirt.Initialization;

namespace Game.UI;

/// <summary>
/// The frame-rate setting: a slider over the offered rates. The saved rate is applied when the scene starts; a
/// saved rate below 30 (none chosen yet) becomes 60.
/// </summary>
public sealed class FPSCounter : Component, IInitiation
{
    private const int _defaultFps = 60;
    private const int _lowestFps = 30;

    private SystemInfo? _systemInfo;

    public Slider? Slider { get; set; }

    public Label? FpsDisplay { get; set; }

    /// <summary>The rates the slider offers, in slider order.</summary>
    public IReadOnlyList<int> FpsCollection { get; set; } = [30, 45, 60, 90, 120];

    /// <summary>The saved settings; the loaded game's when not set.</summary>
    public SystemInfo? SystemInfo
    {
        get => _systemInfo;
        set => _systemInfo = value;
    }

    public void Init()
    {
        _systemInfo ??= GameInfo.Instance!.SystemInfo;
        if (_systemInfo.FPS < _lowestFps)
            _systemInfo.FPS = _defaultFps;
        Apply();
        if (Slider is null)
            return;
        Slider.MinValue = 0;
        Slider.MaxValue = FpsCollection.Count - 1;
        Slider.WholeNumbers = true;
        var index = IndexOf(_systemInfo.FPS);
        Slider.SetValueWithoutNotify(index >= 0 ? index : IndexOf(_defaultFps));
        var slider = Slider;
        Listen(() => slider.ValueChanged += OnSliderMoved, () => slider.ValueChanged -= OnSliderMoved);
    }

    private void OnSliderMoved(float position)
    {
        var index = Math.Clamp((int)position, 0, FpsCollection.Count - 1);
        _systemInfo!.FPS = FpsCollection[index];
        Apply();
    }

    private void Apply()
    {
        Runtime.Application.TargetFrameRate = _systemInfo!.FPS;
        if (FpsDisplay is not null)
            FpsDisplay.Text = _systemInfo.FPS.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private int IndexOf(int fps)
    {
        for (var i = 0; i < FpsCollection.Count; i++)
        {
            if (FpsCollection[i] == fps)
                return i;
        }
        return -1;
    }
}
