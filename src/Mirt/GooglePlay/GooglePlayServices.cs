using Engine;
using Engine.Diagnostics;
using Mirt.Common;
using Mirt.Saving;

namespace Mirt.GooglePlay;

/// <summary>
/// The player's account with the games service. It tries a silent sign-in as soon as it is created; until an
/// attempt has answered, <see cref="IsInitialized"/> stays false. The cloud copy of the save goes through
/// <see cref="CloudSaveLoad"/>, which reaches the service only while the player is signed in.
/// </summary>
public sealed class GooglePlayServices : Singleton<GooglePlayServices>
{
    private readonly IGamesService _gamesService;

    /// <exception cref="InvalidDataException">The settings name no usable cloud folder for the desktop service.</exception>
    public GooglePlayServices()
    {
        _gamesService = GamesService.Current;
        CloudSaveLoad = new CloudSave(_gamesService, Runtime.Current.Clock);
    }

    /// <summary>Raised on the main thread each time a sign-in attempt has answered.</summary>
    public event Action? Initialized;

    /// <summary>A sign-in attempt has answered, well or not.</summary>
    public bool IsInitialized { get; private set; }

    public bool IsAuthenticated { get; private set; }

    public ICloudSaveLoad CloudSaveLoad { get; }

    /// <summary>Signs in because the player asked to (the settings' connect button).</summary>
    public void Connect() => _ = AuthenticateAsync(_gamesService.SignInInteractivelyAsync());

    public void ProcessAuthentication(SignInStatus status)
    {
        IsAuthenticated = status == SignInStatus.Success;
        IsInitialized = true;
        CloudSaveLoad.SetState(IsAuthenticated);
        Initialized?.Invoke();
    }

    protected override void OnAwake() => _ = AuthenticateAsync(_gamesService.SignInAsync());

    private async Task AuthenticateAsync(Task<SignInStatus> signIn)
    {
        SignInStatus status;
        try
        {
            status = await signIn;
        }
        catch (Exception e)
        {
            // Start-up gives the sign-in five seconds anyway; a broken attempt counts as a refusal at once.
            Log.Exception(e, "Signing in to the games service failed");
            status = SignInStatus.Failed;
        }
        ProcessAuthentication(status);
    }
}
