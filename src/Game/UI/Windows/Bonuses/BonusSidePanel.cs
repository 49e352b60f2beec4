using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Purchasing.UI;
using Mirt.UI.Look;

namespace Game.UI.Windows.Bonuses;

/// <summary>
/// The column of bonus offers along the left edge of the airport: each button is shown while its offer is on, and a
/// press opens its window.
/// </summary>
public static class BonusSidePanel
{
    public const float ButtonWidth = 210f;

    public static GameObject Build(GameObject bar)
    {
        ArgumentNullException.ThrowIfNull(bar);
        var column = bar.AddUiChild("Bonus offers").Rect();
        column.Place(UiAnchor.Left, new Vector2(Spacing.M, 0f), new Vector2(ButtonWidth, 3 * ButtonStyles.Reward.Height + 2 * Spacing.S));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = Spacing.S;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandWidth = true;
        return column.GameObject;
    }

    /// <summary>An offer's button in the column, in the reward look.</summary>
    public static Button Offer(GameObject column, string name, string titleKey, string icon)
    {
        var button = column.AddStyledButton(name, ButtonStyles.Reward, titleKey, icon);
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = ButtonStyles.Reward.Height;
        return button;
    }

    /// <summary>Shows the button exactly while the checker offers its bonus; a press tries to open the window.</summary>
    public static void Follow(Button button, BonusOfferChecker checker)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(checker);
        checker.PanelChanged += button.GameObject.SetActive;
        button.GameObject.SetActive(checker.IsPanelShown);
        button.Clicked += () => checker.TryOpenBonusWindow();
    }
}
