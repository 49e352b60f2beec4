using Mirt.LocalizationSpace.Localized;

namespace Mirt.Time;

/// <summary>The unit letters of duration texts in the current language, made once per game.</summary>
internal sealed class TimeUnitTexts
{
    public LocalizedValue Day { get; } = new("short.day");

    public LocalizedValue Hour { get; } = new("short.hour");

    public LocalizedValue Minute { get; } = new("short.minute");

    public LocalizedValue Second { get; } = new("short.second");
}
