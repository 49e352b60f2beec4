namespace Game.Tutorial.Dialog;

/// <summary>What the big dialog does after its last text.</summary>
public enum DialogType
{
    /// <summary>It stays on screen, for another text to follow at once.</summary>
    AlwaysOpen = 0,

    /// <summary>It slides away.</summary>
    CloseOnEnded = 1,
}
