using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Common.Values;

namespace Game.UI.Display;

/// <summary>The airport's prestige as a plain whole number, refreshed on change while shown.</summary>
public sealed class PrestigeDisplay : Component
{
    private IDisposable? _binding;

    /// <summary>The text written; the one on this object when not set.</summary>
    public Label? PrestigeTextDisplay { get; set; }

    public void Init(Prestige prestige)
    {
        ArgumentNullException.ThrowIfNull(prestige);
        _binding?.Dispose();
        _binding = this.Bind(prestige, Write);
    }

    private void Write(int prestige)
    {
        PrestigeTextDisplay ??= GetComponent<Label>();
        if (PrestigeTextDisplay is not null)
            PrestigeTextDisplay.Text = prestige.ToString(CultureInfo.InvariantCulture);
    }
}
