using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Rooms;
using Mirt.LocalizationSpace.Localized;
using Mirt.ScientificNotation;

namespace Game.UI.Windows.Room;

/// <summary>
/// The room's figures at the top of the room window: its profit, the visitors its desks serve a minute (rooms with
/// desks only), the energy it uses (rooms that use some only), and how far it is developed.
/// </summary>
public sealed class RoomMetricsDisplay : Component
{
    private RoomState? _room;

    public RoomContentMetricDisplay? ContentMetric { get; set; }

    public FormattedLocalizedTmp? FlowText { get; set; }

    /// <summary>Hidden for rooms without desks.</summary>
    public GameObject? FlowLine { get; set; }

    public Label? EnergyText { get; set; }

    /// <summary>Hidden for rooms without items that use energy.</summary>
    public GameObject? EnergyLine { get; set; }

    /// <summary>A bar filled as far as the room is developed.</summary>
    public Image? ProgressBar { get; set; }

    public void Set(RoomState room)
    {
        ArgumentNullException.ThrowIfNull(room);
        Release();
        _room = room;
        ContentMetric?.Set(room);
        FlowLine?.SetActive(room.Service.Count > 0);
        room.Service.Flow.ValueChanged += OnFlowChanged;
        OnFlowChanged(room.Service.Flow.Value);
        EnergyLine?.SetActive(room.EnergyCosts.IsExist);
        room.EnergyCosts.ValueChanged += OnEnergyChanged;
        OnEnergyChanged(room.EnergyCosts.Value);
        room.ImprovedProgress.ValueChanged += OnProgressChanged;
        OnProgressChanged(room.ImprovedProgress.Value);
    }

    public void Release()
    {
        ContentMetric?.Release();
        if (_room is { } room)
        {
            room.Service.Flow.ValueChanged -= OnFlowChanged;
            room.EnergyCosts.ValueChanged -= OnEnergyChanged;
            room.ImprovedProgress.ValueChanged -= OnProgressChanged;
        }
        _room = null;
    }

    protected override void OnDestroy() => Release();

    private void OnFlowChanged(double flow) => FlowText?.SetValue(flow.ToScnString(3));

    private void OnEnergyChanged(int energy)
    {
        if (EnergyText is not null)
            EnergyText.Text = energy.ToString(CultureInfo.InvariantCulture);
    }

    private void OnProgressChanged(double progress)
    {
        if (ProgressBar is not null)
            ProgressBar.FillAmount = (float)progress;
    }
}
