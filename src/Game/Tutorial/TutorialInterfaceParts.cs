using Engine.Scenes;
using Game.Tutorial.Dialog;

namespace Game.Tutorial;

/// <summary>What the tutorial's layer holds, for the steps to use.</summary>
public sealed record TutorialInterfaceParts(GameObject Layer, BigDialog Dialog, GameObject BlockPanel, Hand Hand);
