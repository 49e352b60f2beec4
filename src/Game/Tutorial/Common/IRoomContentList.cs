namespace Game.Tutorial.Common;

/// <summary>A room window's list, which fills itself after the window opens.</summary>
public interface IRoomContentList
{
    bool IsLoaded { get; }

    event Action? Loaded;
}
