namespace Game.Ways.Common;

/// <summary>Which way a way leads, as laid out in the scene.</summary>
public enum WayType
{
    NULL = 0,
    IntoBuilding = 1,
    OutBuilding = 2,
}
