using Engine.Timing;
using Game.Core.Data;
using Mirt.Saving;

namespace Game.Core.Saving;

/// <summary>How the game's record tree is kept in the local save files: encrypted JSON, old versions converted.</summary>
public sealed class GameSaveFormat : ISaveFormat<GameInfoStateData>
{
    private readonly AesEncryption _encryption;

    public GameSaveFormat(SaveSettings settings, IClock clock)
    {
        _encryption = new AesEncryption(settings);
        Convertor = new SaveLoadDataConvertor(_encryption, new StartingSavedData(clock));
    }

    /// <summary>Reads texts of either kind; the cloud copy is the same JSON without encryption.</summary>
    public SaveLoadDataConvertor Convertor { get; }

    public GameInfoStateData Decrypt(string? text) => Convertor.GetData(text, isEncrypted: true);

    public string Encrypt(GameInfoStateData record) => _encryption.Encrypt(SaveJson.WriteUtf8(record));

    public SaveStamp GetStamp(GameInfoStateData record) =>
        new(record.SystemInfo.IsNew, record.SystemInfo.Guid, record.SystemInfo.DateSaved);
}
