namespace Engine.Stores;

/// <summary>A resource that is missing or cannot be read: the message names the resource and what is wrong with it.</summary>
public sealed class ResourceException : Exception
{
    public ResourceException(string resourcePath, string problem, Exception? innerException = null)
        : base($"Resource '{resourcePath}' {problem}", innerException)
    {
        ResourcePath = resourcePath;
        Problem = problem;
    }

    /// <summary>The resource path as the game asked for it.</summary>
    public string ResourcePath { get; }

    /// <summary>What is wrong, without the resource name.</summary>
    public string Problem { get; }
}
