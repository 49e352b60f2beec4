using Game.Purchasing.UI.Windows;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Rewards;

/// <summary>
/// Keeps a window on screen exactly while its model is open: the model opening shows the window, the window's close
/// button closes the model, and the model closing itself (a reward paid) takes the window down.
/// </summary>
public static class WindowModelLink
{
    public static void Link(Window window, WindowModel model)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(model);
        model.Opened += () =>
        {
            if (window.State is StateWindow.Close or StateWindow.Closing)
                window.Open();
        };
        model.Closed += () =>
        {
            if (window.State is StateWindow.Open or StateWindow.Opening)
                window.Close();
        };
        window.Closing += _ => model.Close();
    }
}
