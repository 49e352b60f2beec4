namespace Mirt.Saving;

/// <summary>How a game's record tree is turned into the text of a save file and back.</summary>
public interface ISaveFormat<TRecord> where TRecord : class
{
    /// <summary>The record held in a save file's text; a new game's starting record when the text is missing or unreadable. Never throws.</summary>
    TRecord Decrypt(string? text);

    /// <summary>The text of a save file holding the record.</summary>
    string Encrypt(TRecord record);

    /// <summary>What the two local copies are compared by.</summary>
    SaveStamp GetStamp(TRecord record);
}
