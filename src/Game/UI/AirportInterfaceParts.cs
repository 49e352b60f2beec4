using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Initialization;
using Mirt.UI.Look;

namespace Game.UI;

/// <summary>
/// What the airport's interface is built on: the canvas of the bar, the layer the windows open on, the row of
/// buttons at the top right, and what the scene's initialiser must bring up. Game windows add themselves here.
/// </summary>
public sealed class AirportInterfaceParts
{
    private readonly List<IInitiation> _initiation = new();

    public AirportInterfaceParts(GameObject bar, GameObject windows, GameObject buttons)
    {
        Bar = bar ?? throw new ArgumentNullException(nameof(bar));
        Windows = windows ?? throw new ArgumentNullException(nameof(windows));
        Buttons = buttons ?? throw new ArgumentNullException(nameof(buttons));
    }

    /// <summary>The canvas of the top bar and the other always-shown parts.</summary>
    public GameObject Bar { get; }

    /// <summary>The full-window layer windows are built on, above the bar.</summary>
    public GameObject Windows { get; }

    /// <summary>The row of icon buttons at the top right; the first added stands leftmost.</summary>
    public GameObject Buttons { get; }

    /// <summary>Components the scene's initialiser brings up, in order, after the world.</summary>
    public IReadOnlyList<IInitiation> Initiation => _initiation;

    public void AddInitiation(IInitiation part) => _initiation.Add(part ?? throw new ArgumentNullException(nameof(part)));

    /// <summary>Adds an icon button to the row at the top right.</summary>
    public Button AddButton(string name, string icon, Action clicked)
    {
        ArgumentNullException.ThrowIfNull(clicked);
        var button = Buttons.AddStyledButton(name, ButtonStyles.Icon, null, icon);
        var size = button.GameObject.AddComponent<LayoutElement>();
        size.PreferredWidth = ButtonStyles.Icon.Height;
        size.PreferredHeight = ButtonStyles.Icon.Height;
        button.Clicked += clicked;
        // Keep the settings button last, at the right edge.
        button.RectTransform.SetSiblingIndex(Math.Max(0, Buttons.Children.Count - 2));
        return button;
    }

    internal static GameObject ButtonRow(GameObject bar, float margin)
    {
        var row = bar.AddUiChild("Buttons").Rect();
        row.Place(UiAnchor.TopRight, new Vector2(-margin, margin), new Vector2(400f, ButtonStyles.Icon.Height));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing.S;
        layout.ChildAlignment = TextAlignment.Right;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        return row.GameObject;
    }
}
