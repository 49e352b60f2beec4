namespace Engine.Stores;

public sealed class DataFolder
{
    public DataFolder(string path) { Path = path; }

    public string Path { get; }

    public static string DefaultPath() => System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "layover");
}
