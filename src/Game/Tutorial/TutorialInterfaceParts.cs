using Engine.Scenes;
using Engine.Ui;
using Game.Tutorial.Dialog;

namespace Game.Tutorial;

/// <summary>What the tutorial's layer holds, for the steps to use.</summary>
public sealed record TutorialInterfaceParts(GameObject Layer, BigDialog Dialog, GameObject BlockPanel, Hand Hand)
{
    /// <summary>A panel under the airport's bar that keeps taps off the airport itself while shown.</summary>
    public required GameObject FieldBlock { get; init; }

    /// <summary>A panel that takes every tap except on its area.</summary>
    public required GameObject AreaPanel { get; init; }

    /// <summary>The tappable area of <see cref="AreaPanel"/>.</summary>
    public required Button AreaButton { get; init; }

    /// <summary>What keeps the area over its part of the airport.</summary>
    public required SceneArea Area { get; init; }
}
