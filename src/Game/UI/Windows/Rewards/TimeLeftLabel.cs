using Engine.Ui;
using Engine.Scenes;
using Mirt.Time;

namespace Game.UI.Windows.Rewards;

/// <summary>Writes the time a running bonus has left, every frame it is shown, as hours, minutes and seconds.</summary>
public sealed class TimeLeftLabel : Component
{
    private long _shown = -1;

    public Label? Text { get; set; }

    /// <summary>The seconds left; read every frame.</summary>
    public Func<double>? LeftTime { get; set; }

    protected override void OnEnable() => _shown = -1;

    protected override void Update()
    {
        if (Text is null || LeftTime is null)
            return;
        var seconds = (long)Math.Ceiling(Math.Max(0, LeftTime()));
        if (seconds == _shown)
            return;
        _shown = seconds;
        Text.Text = TimeConvertor.Get(seconds, TimeFormatType.ThreeValuesWithText);
    }
}
