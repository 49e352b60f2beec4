/*
 * The block panel and the object's active state are handled here, while the mover on the same
 * object decides the positions, the timing and the end of each slide.
 */
using Mirt.UI.Movable;
using Mirt.UI.Windows.Animations.Common;

namespace Mirt.UI.Windows.Animations;

/// <summary>Slides the window in and out with the vertical side-panel mover on its own object.</summary>
public sealed class RetractableWindowAnimation : BlockedWindowAnimation
{
    private MovableSideUiAxisY? _movableSideUiAxisY;

    private MovableSideUiAxisY Mover => _movableSideUiAxisY ??= GameObject.GetComponent<MovableSideUiAxisY>()
        ?? throw new InvalidOperationException($"The window '{Name}' slides but has no vertical side-panel mover.");

    public override void Open(Action? callback)
    {
        Block(true);
        GameObject.SetActive(true);
        // The mover kills the panel's running tween itself, so Stop is not called here; by default
        // the slide ends after 0.05 + 0.225 = 0.275 s.
        Mover.Show(() =>
        {
            Block(false);
            callback?.Invoke();
        });
    }

    public override void Close(Action? callback)
    {
        Block(true);
        Mover.Hide(() =>
        {
            Block(false);
            GameObject.SetActive(false);
            callback?.Invoke();
        });
    }
}
