using Engine.Scenes;
using Mirt.Switches;
using Mirt.UI.Windows.Block;

namespace Mirt.GooglePlay.UI;

/// <summary>
/// The settings' games-service button: offers signing in while the player is not signed in, and covers the screen
/// with the block window while the sign-in runs.
/// </summary>
public sealed class PlayGamesConnect : Component
{
    private GooglePlayServices? _services;

    /// <summary>The connect button with its on/off look; on while signing in is offered.</summary>
    public ButtonSwitch? ConnectButton { get; set; }

    public BlockWindow? BlockWindow { get; set; }

    protected override void Awake()
    {
        _services = GooglePlayServices.Instance;
        if (ConnectButton is not null)
            ConnectButton.Button.Clicked += Connect;
        if (_services is not { } services)
            return;
        Listen(() =>
        {
            Refresh();
            services.Initialized += OnInitialized;
        }, () => services.Initialized -= OnInitialized);
    }

    private void Connect()
    {
        BlockWindow?.Open();
        _services?.Connect();
    }

    private void OnInitialized()
    {
        BlockWindow?.Close();
        Refresh();
    }

    private void Refresh() => ConnectButton?.SetState(!_services!.IsAuthenticated);
}
