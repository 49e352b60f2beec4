namespace Mirt.Time;

/// <summary>How a duration is written for the player; each display picks one.</summary>
public enum TimeFormatType
{
    /// <summary>Whole minutes, no unit: "2".</summary>
    OnlyMinutes = 0,

    /// <summary>The two largest units with their letters: "01h : 05m".</summary>
    TwoValuesWithText = 1,

    /// <summary>The three largest units with their letters: "00h : 01m : 05s".</summary>
    ThreeValuesWithText = 2,

    /// <summary>Whole minutes with the minute letter: "2m".</summary>
    MinutesWithText = 3,

    /// <summary>Like <see cref="TwoValuesWithText"/>, but under a minute the seconds with two decimals: "7.26s".</summary>
    UpToTwoValuesWithText = 4,

    /// <summary>Clock-like hours and minutes, hours not limited to a day: "27:46".</summary>
    OnlyHoursMinutes = 5,
}
