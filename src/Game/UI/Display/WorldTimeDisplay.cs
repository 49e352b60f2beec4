using Engine.Scenes;
using Engine.Ui;
using Mirt.Initialization;
using Mirt.Time;

namespace Game.UI.Display;

/// <summary>The airport's clock as hours and minutes ("07:30"), written on every new minute of the world day.</summary>
public sealed class WorldTimeDisplay : Component, IThreadInitiation
{
    private IDisposable? _binding;

    /// <summary>The text written; the one on this object when not set.</summary>
    public Label? TimeText { get; set; }

    /// <summary>Follows the game's clock.</summary>
    public void Init() => Init(WorldTime.Instance
        ?? throw new InvalidOperationException("The world clock display needs the world clock: load the game first."));

    public void Init(WorldTime worldTime)
    {
        ArgumentNullException.ThrowIfNull(worldTime);
        _binding?.Dispose();
        void Render(int _) => Write(worldTime);
        // A step of whole hours changes the hour but not the minute, so the hour is followed too.
        _binding = Listen(
            () =>
            {
                worldTime.HourChanged += Render;
                worldTime.MinuteChanged += Render;
                Write(worldTime);
            },
            () =>
            {
                worldTime.HourChanged -= Render;
                worldTime.MinuteChanged -= Render;
            });
    }

    private void Write(WorldTime worldTime)
    {
        TimeText ??= GetComponent<Label>();
        if (TimeText is not null)
            TimeText.Text = TimeConvertor.Get(worldTime.GetStateData(), TimeFormatType.OnlyHoursMinutes);
    }
}
