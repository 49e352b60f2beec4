using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace.Localized;

namespace Game.UI;

/// <summary>The head of a game window: the title of the thing shown and its icon, or the window's own icon.</summary>
public sealed class HeadWindow : Component
{
    public Image? Icon { get; set; }

    public LocalizedTmp? Title { get; set; }

    /// <summary>Shown when <see cref="Set"/> is given no icon.</summary>
    public string? DefaultIcon { get; set; }

    public void Set(string title, string? icon = null)
    {
        Title?.SetValue(title);
        if (Icon is null)
            return;
        var sprite = string.IsNullOrEmpty(icon) ? DefaultIcon : icon;
        Icon.Sprite = sprite;
        Icon.GameObject.SetActive(!string.IsNullOrEmpty(sprite));
    }
}
