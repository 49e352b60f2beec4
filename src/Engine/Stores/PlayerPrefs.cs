namespace Engine.Stores;

public sealed class PlayerPrefs
{
    public PlayerPrefs(string filePath) { FilePath = filePath; }

    public string FilePath { get; }
}
