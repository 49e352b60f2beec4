namespace Game.Core.Data;

/// <summary>Bookkeeping of one game's lineage: format version, identity, save moment and play time.</summary>
public sealed class SystemInfoStateData
{
    /// <summary>Format version of the record tree.</summary>
    public int BundleVersionCode { get; set; }

    public bool IsNew { get; set; }

    /// <summary>Identity of this game's lineage, made once with the starting record and kept by every save.</summary>
    public string Guid { get; set; } = "";

    /// <summary>File time (UTC) of the moment the record was produced.</summary>
    public long DateSaved { get; set; }

    /// <summary>Whole seconds of play over the game's life.</summary>
    public long TotalPlayTime { get; set; }

    public bool IsGameRated { get; set; }

    /// <summary>Target frame rate chosen by the player; 0 until one is chosen.</summary>
    public int FPS { get; set; }
}
