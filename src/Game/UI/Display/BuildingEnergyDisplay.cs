using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World;

namespace Game.UI.Display;

/// <summary>The building's energy as use over generation ("12/40"), refreshed on every change while shown.</summary>
public sealed class BuildingEnergyDisplay : Component
{
    private const string Format = "{0}/{1:F0}";

    private IDisposable? _binding;

    /// <summary>The text written; the one on this object when not set.</summary>
    public Label? EnergyDisplay { get; set; }

    public static string Render(int costs, double generation) =>
        string.Format(CultureInfo.InvariantCulture, Format, costs, generation);

    public void Init(BuildingEnergy energy)
    {
        ArgumentNullException.ThrowIfNull(energy);
        _binding?.Dispose();
        _binding = Listen(
            () =>
            {
                energy.Changed += Write;
                Write(energy.Costs.Value, energy.Generation.Value);
            },
            () => energy.Changed -= Write);
    }

    private void Write(int costs, double generation)
    {
        EnergyDisplay ??= GetComponent<Label>();
        if (EnergyDisplay is not null)
            EnergyDisplay.Text = Render(costs, generation);
    }
}
