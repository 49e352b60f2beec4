using System.Globalization;

namespace Game.UI.Windows.Schedule;

/// <summary>Airplanes leave on the hour: slot 7 reads "07:00", and the last slot, midnight, "24:00".</summary>
public sealed class AirplaneTimeOutputFormat : ITimeOutputFormat
{
    public string Get(int hour) => string.Format(CultureInfo.InvariantCulture, "{0:D2}:00", hour);
}
