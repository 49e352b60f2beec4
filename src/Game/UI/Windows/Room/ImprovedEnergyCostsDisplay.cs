using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Improved;

namespace Game.UI.Windows.Room;

/// <summary>
/// The energy an item uses: hidden for items whose levels use no more energy; the use now and, below the maximum,
/// in red what the next level adds.
/// </summary>
public sealed class ImprovedEnergyCostsDisplay : Component
{
    private const string _format = "{0} <color=#FF5858>+{1}</color>";

    private ImprovedState? _improvedState;

    public Label? Text { get; set; }

    /// <summary>What is hidden with the line: the line itself when not set.</summary>
    public GameObject? Line { get; set; }

    public void Set(ImprovedState improvedState)
    {
        ArgumentNullException.ThrowIfNull(improvedState);
        Release();
        _improvedState = improvedState;
        var isShown = improvedState.Config.IncreaseEnergy != 0;
        (Line ?? GameObject).SetActive(isShown);
        if (!isShown)
            return;
        improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
        Render();
    }

    public void Release()
    {
        if (_improvedState is not null)
            _improvedState.Upgrade.Level.ValueChanged -= OnLevelChanged;
        _improvedState = null;
    }

    public static string TextOf(ImprovedState improvedState)
    {
        var costs = improvedState.EnergyCosts.Value;
        return improvedState.Upgrade.Level.IsMax()
            ? costs.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, _format, costs, improvedState.Config.IncreaseEnergy);
    }

    protected override void OnDestroy() => Release();

    private void OnLevelChanged(int _) => Render();

    private void Render()
    {
        if (Text is not null && _improvedState is not null)
            Text.Text = TextOf(_improvedState);
    }
}
