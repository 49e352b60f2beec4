using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Runways;
using Mirt.Common.Currency;
using Mirt.Common.Purchased.Condition;
using Mirt.Common.Values;
using Mirt.LocalizationSpace.Localized;
using Mirt.ScientificNotation;
using Mirt.Switches.Common;
using Mirt.UI.Buttons;

namespace Game.UI.Windows.Runways;

/// <summary>
/// A runway or helipad in the runways window. Closed, it shows how far the airport's prestige is from the runway's
/// target and a buy button that works only once the target is met and the money covers the price; open, it shows
/// the schedule's passengers and ticket income a day.
/// </summary>
public sealed class RunwayItem : Component
{
    private const string _progressFormat = "{0}/{1}";
    private const string _unmetProgressFormat = "<color=#FF8331>{0}/{1}</color>";

    private TargetIntValueCondition? _prestigeCondition;

    public Image? Icon { get; set; }

    public LocalizedTmp? NameDisplay { get; set; }

    public LocalizedTmp? DescriptionDisplay { get; set; }

    /// <summary>On once the runway is open: the open part shows, the purchase part hides.</summary>
    public Switch? OpenSwitch { get; set; }

    public Label? ProgressDisplay { get; set; }

    /// <summary>The money purchase of the runway, guarded by its prestige target.</summary>
    public ConditionDoubleBuyButton? BuyButton { get; set; }

    public Label? ProfitDisplay { get; set; }

    public Label? CustomerFlowDisplay { get; set; }

    public RunwayState? Runway { get; private set; }

    public void Init(RunwayState runway, IValue<int> prestige, ICurrency<double> money)
    {
        ArgumentNullException.ThrowIfNull(runway);
        ArgumentNullException.ThrowIfNull(prestige);
        ArgumentNullException.ThrowIfNull(money);
        if (Runway is not null)
            throw new InvalidOperationException($"The runway item '{Name}' shows one runway.");
        Runway = runway;
        if (Icon is not null)
            Icon.Sprite = runway.Config.Icon;
        NameDisplay?.SetValue(runway.Config.Name);
        DescriptionDisplay?.SetValue(runway.Config.Description);

        _prestigeCondition = new TargetIntValueCondition(prestige, runway.Config.TargetPrestige);
        _prestigeCondition.ProgressChanged += ShowProgress;
        ShowProgress(_prestigeCondition.Target, prestige.Value);
        if (BuyButton is not null)
        {
            BuyButton.SetCurrency(money);
            BuyButton.SetPrice(runway.Config.OpenPrice);
            BuyButton.AddCondition(_prestigeCondition);
            BuyButton.Purchased += runway.Open;
        }

        this.Listen(() => runway.OpenChanged += OnOpenChanged, () => runway.OpenChanged -= OnOpenChanged);
        this.Bind(runway.FlightScheduleState.Profit, profit => SetText(ProfitDisplay, profit.ToScnString()));
        this.Bind(runway.FlightScheduleState.CustomerFlow, flow => SetText(CustomerFlowDisplay, flow.ToString(CultureInfo.InvariantCulture)));
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => _prestigeCondition?.SetActive(false);

    private void OnOpenChanged(bool _) => Refresh();

    // A closed runway on screen follows the prestige (its buy button, the money); an open or hidden one lets them go.
    private void Refresh()
    {
        if (Runway is null)
            return;
        var isOpen = Runway.IsOpen;
        OpenSwitch?.SetState(isOpen);
        _prestigeCondition?.SetActive(!isOpen && GameObject.ActiveInHierarchy);
    }

    private void ShowProgress(int target, int current)
    {
        var format = current >= target ? _progressFormat : _unmetProgressFormat;
        SetText(ProgressDisplay, string.Format(CultureInfo.InvariantCulture, format, current, target));
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
