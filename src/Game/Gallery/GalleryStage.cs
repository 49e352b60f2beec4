using Engine.Scenes;
using Game.Core;

namespace Game.Gallery;

/// <summary>Where a gallery page puts what it shows: an interface area beside the page list, and the sample game.</summary>
public sealed class GalleryStage
{
    public GalleryStage(GameObject root)
    {
        Root = root ?? throw new ArgumentNullException(nameof(root));
    }

    /// <summary>The page's area: an interface object stretched over the stage, emptied between pages.</summary>
    public GameObject Root { get; }

    /// <summary>The sample game the pages show; built before the first page.</summary>
    public GameInfo Game => GameInfo.Instance is { } game && GameInfo.IsLoaded
        ? game
        : throw new InvalidOperationException("The gallery's sample game is not loaded.");
}
