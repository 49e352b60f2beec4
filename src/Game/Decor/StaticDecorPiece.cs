using Engine.Scenes;

namespace Game.Decor;

/// <summary>A piece that looks the same at every level: its selected look while the item is selected, its plain one otherwise.</summary>
public sealed class StaticDecorPiece : DecorPiece
{
    public GameObject? Static { get; set; }

    public GameObject? Dynamic { get; set; }

    public override void SetLevel(bool isSelect, int level)
    {
        Static?.SetActive(!isSelect);
        Dynamic?.SetActive(isSelect);
    }
}
