using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace.Localized;
using Mirt.Time;
using Mirt.Time.Timer.UI;
using Mirt.UI.Look;

namespace Game.UI.Windows.Rewards;

/// <summary>The pieces the reward windows share: a big picture at the top, a wrapped description and the watch button.</summary>
public static class RewardWindowLook
{
    public const float PictureSize = 88f;

    /// <summary>A large icon centred at the top of a window's content.</summary>
    public static Image Picture(GameObject content, string icon)
    {
        var picture = content.AddIcon("Picture", icon);
        picture.RectTransform.Place(UiAnchor.Top, Vector2.Zero, new Vector2(PictureSize));
        return picture;
    }

    /// <summary>A wrapped description below the picture, filled with values.</summary>
    public static FormattedLocalizedTmp Description(GameObject content, string key, float top = PictureSize + Spacing.M, float height = 64f)
    {
        var text = content.AddFormattedText("Description", key, TypeScale.Body);
        var label = text.GetComponent<Label>()!;
        label.Wrap = true;
        label.RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, top), new Vector2(0f, height));
        return text;
    }

    /// <summary>The golden "Watch" button with the video icon, centred at the bottom.</summary>
    public static Button WatchButton(GameObject content)
    {
        var button = content.AddStyledButton("Watch", ButtonStyles.Reward, "ads.watch", IconPaths.AdVideo);
        button.RectTransform.Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(220f, 48f));
        return button;
    }

    /// <summary>
    /// A chip with the stopwatch and the time a bonus has left, shown by its window while the bonus runs. The time is
    /// kept by the content, which is awake whenever the window is open: give it its timer once the window is open.
    /// </summary>
    public static (GameObject Chip, TimerDisplay Timer) TimerChip(GameObject content, float top)
    {
        var chip = content.AddStyledPanel("Timer", PanelStyles.Chip);
        chip.Place(UiAnchor.Top, new Vector2(0f, top), new Vector2(220f, 36f));
        var icon = chip.GameObject.AddIcon("Icon", IconPaths.Timer);
        icon.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.S, 0f), new Vector2(24f));
        var text = chip.GameObject.AddText("Text", string.Empty, TypeScale.Body);
        text.RectTransform.SetInsets(36f, 0f, Spacing.S, 0f);
        return (chip.GameObject, TimeLeft(content, text));
    }

    /// <summary>
    /// The holder of a bonus's countdown with the text of its time left, in hours, minutes and seconds, on an object
    /// that is awake before the holder is given its timer (a text woken after that would stay empty).
    /// </summary>
    public static TimerDisplay TimeLeft(GameObject holder, Label text)
    {
        var timer = holder.AddComponent<TimerDisplay>();
        holder.AddComponent(new TimerTimeDisplay
        {
            TimerDisplay = timer, TimerRenderer = text, TimeFormatType = TimeFormatType.ThreeValuesWithText,
        });
        return timer;
    }
}
