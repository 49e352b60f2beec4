namespace Mirt.Saving;

/// <summary>A cloud store for a game without a games service: it keeps nothing and every load finds nothing.</summary>
public sealed class EmptyCloudSaveLoad : ICloudSaveLoad
{
    public event Action<SaveLoadState>? Saved
    {
        add { }
        remove { }
    }

    public event Action<SaveLoadState, string>? Loaded;

    public void SetState(bool isActive)
    {
    }

    /// <summary>Answers at once that nobody is signed in.</summary>
    public void Load() => Loaded?.Invoke(SaveLoadState.AuthenticationError, "");

    public void Save(string data)
    {
    }
}
