using Game.Data;

namespace Game.UI.Windows.Room;

/// <summary>How a room's profit is shown for one kind of profit: an icon, a head key and the key of the profit text.</summary>
public sealed record RoomContentMetricData(ImprovedBonusType Type, string Icon, string HeadKey, string ProfitKey);
