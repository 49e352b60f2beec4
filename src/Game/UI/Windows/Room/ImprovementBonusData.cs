using Game.Data;

namespace Game.UI.Windows.Room;

/// <summary>How the selected item's bonus is headed for one kind of bonus: a localisation key and an icon.</summary>
public sealed record ImprovementBonusData(ImprovedBonusType Type, string HeadKey, string Icon);
