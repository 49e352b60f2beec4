using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Mirt.Saving;

/// <summary>How a game's record tree is turned into the bytes of a save file and back.</summary>
public interface ISaveFormat<TRecord> where TRecord : class
{
    /// <summary>
    /// The record held in a save file's text; false, with a reason a player can read, when the text is not a
    /// readable save of this game. Never throws.
    /// </summary>
    bool TryDecrypt(string text, [NotNullWhen(true)] out TRecord? record, out string problem);

    /// <summary>The record of a new game, with a lineage of its own.</summary>
    TRecord NewRecord();

    /// <summary>Writes the bytes of a save file holding the record.</summary>
    void Encrypt(TRecord record, IBufferWriter<byte> output);

    /// <summary>What the two local copies are compared by.</summary>
    SaveStamp GetStamp(TRecord record);
}
