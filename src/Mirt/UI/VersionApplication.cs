using System.Reflection;
using Engine.Scenes;
using Mirt.LocalizationSpace.Localized;

namespace Mirt.UI;

/// <summary>Writes the game's version into a localised format text, such as "Version {0}".</summary>
public sealed class VersionApplication : Component
{
    public FormattedLocalizedTmp? Version { get; set; }

    /// <summary>The version shown: the informational version of the game's entry assembly.</summary>
    public static string Current
    {
        get
        {
            var assembly = Assembly.GetEntryAssembly() ?? typeof(VersionApplication).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                          ?? assembly.GetName().Version?.ToString() ?? "?";
            // The build adds the source revision after a '+'; players need only the number.
            var plus = version.IndexOf('+');
            return plus < 0 ? version : version[..plus];
        }
    }

    protected override void Awake() => Version?.SetValue(Current);
}
