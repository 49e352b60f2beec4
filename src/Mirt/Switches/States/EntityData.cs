using Engine.Scenes;

namespace Mirt.Switches.States;

/// <summary>An object shown while a state is on, or, when reversed, while it is off.</summary>
public sealed record EntityData(GameObject Entity, bool IsReverse = false);
