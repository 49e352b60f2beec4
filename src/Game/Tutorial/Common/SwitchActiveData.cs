using Mirt.Switches.Common;

namespace Game.Tutorial.Common;

/// <summary>A switch of the interface and the state it takes while the tutorial runs (the opposite after it).</summary>
public sealed record SwitchActiveData(Switch Switch, bool IsOn);
