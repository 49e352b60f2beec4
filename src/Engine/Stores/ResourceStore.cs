namespace Engine.Stores;

public sealed class ResourceStore
{
    public ResourceStore(string rootFolder) { RootFolder = rootFolder; }

    public string RootFolder { get; }
}
