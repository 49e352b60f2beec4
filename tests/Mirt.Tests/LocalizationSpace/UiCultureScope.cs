using System.Globalization;

namespace Mirt.Tests.LocalizationSpace;

/// <summary>Plays the device's language for one test by switching the user-interface culture, then puts it back.</summary>
internal sealed class UiCultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentUICulture;

    public UiCultureScope(string culture)
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
    }

    public void Dispose() => CultureInfo.CurrentUICulture = _previous;
}
