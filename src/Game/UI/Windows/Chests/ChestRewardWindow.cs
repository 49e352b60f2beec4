using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Data;
using Game.Data.Configs;
using Game.Purchasing.UI.Windows.AirplaneReward;
using Game.UI.Windows.Aircrafts;
using Mirt.LocalizationSpace.Localized;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Chests;

/// <summary>What a chest gave: a line per aircraft type with its new blueprints, or word that the fleet has none left to give.</summary>
public sealed class ChestRewardWindow : Window
{
    private readonly List<GameObject> _lines = new();

    public AirplaneRewardWindowModel Model { get; } = new();

    /// <summary>Where the lines go.</summary>
    public GameObject? ParentItems { get; set; }

    /// <summary>Makes a line under the given parent: icon, name and count.</summary>
    public Func<GameObject, (GameObject Line, Image Icon, LocalizedTmp Name, Label Count)>? LineTemplate { get; set; }

    /// <summary>Shown when the chest had nothing to give.</summary>
    public GameObject? NothingPart { get; set; }

    public LocalizedTmp? FleetName { get; set; }

    public RareGroupConfig? RareConfigs { get; set; }

    public IReadOnlyList<GameObject> Lines => _lines;

    public void Open(AircraftType aircraftType, IEnumerable<AircraftState> received)
    {
        ArgumentNullException.ThrowIfNull(received);
        Model.Open(received);
        FleetName?.SetValue(aircraftType == AircraftType.Helicopter ? "reward.helicopter_blueprints.name" : "reward.airplane_blueprints.name");
        foreach (var line in _lines)
            line.Destroy();
        _lines.Clear();
        var template = LineTemplate ?? throw new InvalidOperationException($"The window '{Name}' has no line template.");
        foreach (var reward in Model.Items)
        {
            if (reward.AircraftState is not { } aircraft)
                continue;
            var (line, icon, name, count) = template(ParentItems ?? GameObject);
            icon.Sprite = aircraft.Config.Icon;
            name.SetValue(aircraft.Config.Name);
            name.GetComponent<Label>()!.Color = RarityColors.TextOf(RareConfigs, aircraft.Config.RareType);
            count.Text = $"+{reward.Count}";
            _lines.Add(line);
        }
        NothingPart?.SetActive(_lines.Count == 0);
        if (State == StateWindow.Close)
            Open();
    }

    protected override void OnCreated()
    {
        Closing += _ => Model.Close();
        base.OnCreated();
    }
}
