using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Data;
using Game.Improved;
using Mirt.LocalizationSpace.Localized;
using Mirt.ScientificNotation;
using Mirt.Time;

namespace Game.UI.Windows.Room;

/// <summary>
/// The bonus of the selected item: what it is (by the kind of bonus), its value now and, while it can still be
/// upgraded, in green what the next level adds; below it the item's energy use.
/// </summary>
public sealed class ImprovementStateDisplay : Component
{
    private const string _increaseOpen = " <color=#68F500>";
    private const string _increaseOpenPlus = " <color=#68F500>+";
    private const string _increaseClose = "</color>";

    private ImprovedState? _improvedState;

    public LocalizedTmp? HeadText { get; set; }

    public Image? Icon { get; set; }

    public Label? BonusText { get; set; }

    public ImprovedEnergyCostsDisplay? EnergyCostsDisplay { get; set; }

    /// <summary>The head and icon of each kind of bonus.</summary>
    public IList<ImprovementBonusData> BonusesData { get; } = new List<ImprovementBonusData>();

    public void Set(ImprovedState improvedState)
    {
        ArgumentNullException.ThrowIfNull(improvedState);
        Release();
        _improvedState = improvedState;
        var type = improvedState.Config.BonusType;
        foreach (var data in BonusesData)
        {
            if (data.Type != type)
                continue;
            HeadText?.SetValue(data.HeadKey);
            if (Icon is not null)
                Icon.Sprite = data.Icon;
            break;
        }
        improvedState.Bonus.ValueChanged += OnBonusChanged;
        OnBonusChanged(improvedState.Bonus.Value);
        EnergyCostsDisplay?.Set(improvedState);
    }

    public void Release()
    {
        if (_improvedState is not null)
            _improvedState.Bonus.ValueChanged -= OnBonusChanged;
        _improvedState = null;
        EnergyCostsDisplay?.Release();
    }

    /// <summary>
    /// The bonus line of an item: its value and, below the maximum, what the next level adds. Buying an item brings
    /// its whole first-level bonus, so that is what an item not bought yet offers.
    /// </summary>
    public static string TextOf(ImprovedState improvedState)
    {
        var config = improvedState.Config;
        var level = improvedState.Upgrade.Level;
        var increase = level.Value == 0 ? config.Bonus : config.IncreaseBonus;
        return Render(config.BonusType, improvedState.Bonus.Value, increase, level.IsMax());
    }

    public static string Render(ImprovedBonusType type, double value, double increase, bool isMax)
    {
        var text = type switch
        {
            ImprovedBonusType.Time => TimeConvertor.Get(value, TimeFormatType.UpToTwoValuesWithText),
            ImprovedBonusType.Energy => value.ToString(CultureInfo.InvariantCulture),
            _ => value.ToScnString(),
        };
        if (isMax)
            return text;
        return type switch
        {
            ImprovedBonusType.Time => text + _increaseOpen + TimeConvertor.Get(increase, TimeFormatType.UpToTwoValuesWithText) + _increaseClose,
            ImprovedBonusType.Energy => text + _increaseOpenPlus + increase.ToString(CultureInfo.InvariantCulture) + _increaseClose,
            ImprovedBonusType.Null => text + increase.ToScnString(),
            _ => text + _increaseOpenPlus + increase.ToScnString() + _increaseClose,
        };
    }

    protected override void OnDestroy() => Release();

    private void OnBonusChanged(double _)
    {
        if (BonusText is not null && _improvedState is not null)
            BonusText.Text = TextOf(_improvedState);
    }
}
