using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Mirt.UI;

/// <summary>Scrolls a list back to its top when it is hidden, so it opens at the top next time.</summary>
public sealed class ResetContentPosition : Component
{
    public RectTransform? Content { get; set; }

    protected override void OnDisable()
    {
        if (Content is not null)
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, 0f);
    }
}
