namespace Mirt.Saving;

/// <summary>
/// The copy of the save kept by the platform's games service. Every <see cref="Load"/> is answered by exactly one
/// <see cref="Loaded"/>, which start-up waits for; events are raised on the main thread.
/// </summary>
public interface ICloudSaveLoad
{
    /// <summary>A save has ended, well or not.</summary>
    event Action<SaveLoadState>? Saved;

    /// <summary>A load has ended: the text of the saved game when the state is success, otherwise empty.</summary>
    event Action<SaveLoadState, string>? Loaded;

    /// <summary>Whether the player is signed in, so that the store may reach the service.</summary>
    void SetState(bool isActive);

    void Load();

    void Save(string data);
}
