using Engine.Rendering;
using Engine.Scenes;
using Mirt.LocalizationSpace.Localized;

namespace Game.Scenes;

/// <summary>Shows the text of a localisation key on a world label, in the current language.</summary>
public sealed class LocalizedLabel : Component
{
    private LocalizedValue? _value;

    public string Key { get; set; } = string.Empty;

    public WorldLabel? Label { get; set; }

    protected override void Awake()
    {
        _value = new LocalizedValue(Key);
        _value.Changed += Show;
        Show();
    }

    protected override void OnDestroy()
    {
        if (_value is not null)
            _value.Changed -= Show;
    }

    private void Show()
    {
        if (Label is not null)
            Label.Text = _value!.Value;
    }
}
