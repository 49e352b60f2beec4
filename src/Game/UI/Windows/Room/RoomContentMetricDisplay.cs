/*
 * Writes one room's profit into a text and rewrites it on each change, under an icon, head and
 * text key chosen by the room's kind of profit. Set lets go of the earlier room before it takes
 * the next, and Release, also run on destroy, ends the subscription.
 */
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Rooms;
using Mirt.LocalizationSpace.Localized;
using Mirt.ScientificNotation;

namespace Game.UI.Windows.Room;

/// <summary>What the room earns: the head and icon of its kind of profit and the amount, following every change.</summary>
public sealed class RoomContentMetricDisplay : Component
{
    private RoomState? _room;

    public Image? Icon { get; set; }

    public LocalizedTmp? HeadText { get; set; }

    public FormattedLocalizedTmp? ProfitText { get; set; }

    /// <summary>The look of each kind of profit.</summary>
    public IList<RoomContentMetricData> BonusDataCollection { get; } = new List<RoomContentMetricData>();

    public void Set(RoomState room)
    {
        ArgumentNullException.ThrowIfNull(room);
        Release();
        _room = room;
        // The first entry of the room's type wins; with none, the icon and keys already shown
        // stay.
        foreach (var data in BonusDataCollection)
        {
            if (data.Type != room.Content.ProfitType)
                continue;
            if (Icon is not null)
                Icon.Sprite = data.Icon;
            HeadText?.SetValue(data.HeadKey);
            ProfitText?.SetKey(data.ProfitKey, reset: false);
            break;
        }
        room.Content.Profit.ValueChanged += OnProfitChanged;
        // The event tells later changes only, so the current profit is pushed once by hand.
        OnProfitChanged(room.Content.Profit.Value);
    }

    public void Release()
    {
        if (_room is not null)
            _room.Content.Profit.ValueChanged -= OnProfitChanged;
        _room = null;
    }

    protected override void OnDestroy() => Release();

    private void OnProfitChanged(double profit) => ProfitText?.SetValue(profit.ToScnString(2));
}
