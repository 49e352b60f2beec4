using Engine.Scenes;
using Mirt.Initialization;
using Mirt.UI.Windows;

namespace Game.UI;

/// <summary>Lets the back key (Escape) close windows once the airport scene is initialised.</summary>
public sealed class BackKeyActivation : Component
{
    protected override void Awake() =>
        Listen(() => Initializer.Initialized += Activate, () => Initializer.Initialized -= Activate);

    private void Activate()
    {
        if (WindowActivity.Instance is { } activity)
            activity.IsActive = true;
    }
}
