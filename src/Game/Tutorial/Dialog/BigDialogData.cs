namespace Game.Tutorial.Dialog;

/// <summary>What the big dialog shows: localisation keys of texts shown one after another, and what it does after them.</summary>
public sealed record BigDialogData(DialogType DialogType, IReadOnlyList<string> Dialogs);
