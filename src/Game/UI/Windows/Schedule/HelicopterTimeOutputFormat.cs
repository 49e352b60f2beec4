using System.Globalization;

namespace Game.UI.Windows.Schedule;

/// <summary>Helicopters leave at half past: slot 7 reads "07:30", and the last slot, after midnight, "00:30".</summary>
public sealed class HelicopterTimeOutputFormat : ITimeOutputFormat
{
    private const int LastSlot = 24;

    public string Get(int hour) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:30", hour == LastSlot ? 0 : hour);
}
