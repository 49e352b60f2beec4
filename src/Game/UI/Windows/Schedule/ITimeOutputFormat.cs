namespace Game.UI.Windows.Schedule;

/// <summary>How a runway kind labels the hourly slots of its day.</summary>
public interface ITimeOutputFormat
{
    /// <summary>The label of slot <paramref name="hour"/> (1 to 24).</summary>
    string Get(int hour);
}
