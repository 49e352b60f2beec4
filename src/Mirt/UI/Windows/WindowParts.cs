using Engine.Ui;
using Mirt.LocalizationSpace.Localized;

namespace Mirt.UI.Windows;

/// <summary>What <see cref="WindowBuilder"/> made for a window: the window, its body panel, header and content area.</summary>
public sealed record WindowParts<TWindow>(
    TWindow Window,
    RectTransform Body,
    Image Icon,
    LocalizedTmp Title,
    Button CloseButton,
    RectTransform Content) where TWindow : Window;
