namespace Mirt.Analytics;

/// <summary>Where tracked game events end up; the desktop keeps them in a file of the data folder.</summary>
public interface IAnalyticsBackend
{
    void Send(string eventName);
}
