using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.UI.Windows.Rewards;
using Mirt.LocalizationSpace.Localized;
using Mirt.UI;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.RateGame;

/// <summary>
/// The rating prompt: five stars, the reward for rating, and the button that opens the game's store page in the
/// player's browser (never through a shell) and pays the reward.
/// </summary>
public sealed class RateGameWindow : Window
{
    public FormattedLocalizedTmp? RewardDisplay { get; set; }

    public Button? RateGameButton { get; set; }

    /// <summary>Opens the store page; the model calls it as the player rates.</summary>
    public UrlOpener? UrlOpener { get; set; }

    public RateGameWindowModel? Model { get; private set; }

    public static RateGameWindow Create(GameObject layer)
    {
        var parts = WindowBuilder.Build<RateGameWindow>(layer, "Rate game window", new Vector2(560f, 340f), "rate.title", IconPaths.Star);
        var content = parts.Content.GameObject;
        var stars = content.AddUiChild("Stars").Rect();
        stars.Place(UiAnchor.Top, Vector2.Zero, new Vector2(5 * 56f + 4 * Spacing.S, 56f));
        var row = stars.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing.S;
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        for (var i = 0; i < 5; i++)
            stars.GameObject.AddIcon("Star " + (i + 1), IconPaths.Star);
        var window = parts.Window;
        window.RewardDisplay = RewardWindowLook.Description(content, "rate.description", 56f + Spacing.L, 72f);
        window.RateGameButton = content.AddStyledButton("Rate", ButtonStyles.Primary, "rate.button", IconPaths.Star);
        window.RateGameButton.RectTransform.Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(220f, 48f));
        // The style colours only the captions it finds active, and the window is built hidden.
        foreach (var caption in window.RateGameButton.GameObject.GetComponentsInChildren<Label>(includeInactive: true))
            caption.Color = Palette.TextOnAccent;
        // The opener sits on the window's own object, which has no button: only the model opens the page.
        window.UrlOpener = window.GameObject.AddComponent<UrlOpener>();
        return window;
    }

    /// <summary>Opens the address through the window's opener; what the rating model is given to open the store page.</summary>
    public bool OpenUrl(string url)
    {
        var opener = UrlOpener ?? throw new InvalidOperationException($"'{Name}' has no address opener.");
        opener.Url = url;
        opener.OpenUrl();
        return true;
    }

    public void Bind(RateGameWindowModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        RewardDisplay?.SetValue(model.GemsText, model.BonusMoneyText);
        WindowModelLink.Link(this, model);
        if (RateGameButton is not null)
            RateGameButton.Clicked += model.Rate;
    }
}
