using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Scenes;
using Mirt.Common;

namespace Game.Particles;

/// <summary>
/// The floating amounts shown where money is earned (a coin and "+12" on a dark pill), kept for reuse: a pop-up that has faded waits here for the
/// next payment, so a busy airport makes new ones only until it has as many as are ever shown at once.
/// </summary>
public sealed class MoneyPopupPool : Singleton<MoneyPopupPool>
{
    private readonly Stack<MoneyPopup> _free = new();

    public Color Color { get; set; } = Color.FromHex("#FFD166");

    /// <summary>The pill behind the amount, dark so that the gold reads over every floor.</summary>
    public Color PlateColor { get; set; } = Color.FromHex("#3B2F25E0");

    public Color PlateOutlineColor { get; set; } = Color.FromHex("#F2B233");

    /// <summary>The coin before the amount.</summary>
    public string CoinPicture { get; set; } = "Scene/Labels/coin.svg";

    /// <summary>The smallest and largest height of the amount on screen, in pixels, whatever the zoom.</summary>
    public float SmallestPixels { get; set; } = 12f;

    public float LargestPixels { get; set; } = 30f;

    /// <summary>The height of the text in world units.</summary>
    public float FontSize { get; set; } = 1.1f;

    /// <summary>How far a pop-up drifts up the screen, in world units.</summary>
    public float Rise { get; set; } = 2f;

    /// <summary>Seconds of game time a pop-up shows.</summary>
    public float Duration { get; set; } = 1.1f;

    /// <summary>The draw layer: above furniture, walls, figures, aircraft and the signs.</summary>
    public int Layer { get; set; } = 7;

    /// <summary>Every pop-up made so far, shown or waiting.</summary>
    public int CreatedCount { get; private set; }

    public int ShownCount => CreatedCount - _free.Count;

    /// <summary>Shows <paramref name="text"/> rising from <paramref name="position"/>.</summary>
    public void Show(Vector3 position, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var popup = _free.Count > 0 ? _free.Pop() : Create();
        // Up the screen is the camera's forward: height does not show when looking straight down.
        var up = Camera.Main?.Transform.Forward ?? Vector3.UnitZ;
        popup.Play(position, up * Rise, Duration, text, Color);
    }

    internal void Return(MoneyPopup popup) => _free.Push(popup);

    private MoneyPopup Create()
    {
        var gameObject = new GameObject(Runtime, "Money pop-up", GameObject);
        gameObject.SetActive(false);
        var label = gameObject.AddComponent<WorldLabel>();
        label.FontSize = FontSize;
        label.Layer = Layer;
        label.PlateColor = PlateColor;
        label.PlateOutlineColor = PlateOutlineColor;
        label.IconPath = CoinPicture;
        label.SmallestPixels = SmallestPixels;
        label.LargestPixels = LargestPixels;
        var popup = gameObject.AddComponent<MoneyPopup>();
        popup.Bind(this, label);
        CreatedCount++;
        return popup;
    }
}
