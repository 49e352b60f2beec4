using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text.Json;
using Engine.Timing;
using Game.Core.Data;
using Mirt.Saving;

namespace Game.Core.Saving;

/// <summary>
/// How the game's record tree is kept in the local save files: encrypted JSON, old versions converted. Writing goes
/// through buffers kept from one save to the next, so a save allocates next to nothing.
/// </summary>
public sealed class GameSaveFormat : ISaveFormat<GameInfoStateData>
{
    private readonly AesEncryption _encryption;
    private readonly ConcurrentBag<Writer> _writers = new();

    public GameSaveFormat(SaveSettings settings, IClock clock)
    {
        _encryption = new AesEncryption(settings);
        Starting = new StartingSavedData(clock);
        Convertor = new SaveLoadDataConvertor(_encryption, Starting);
    }

    /// <summary>Reads texts of either kind; the cloud copy is the same JSON without encryption.</summary>
    public SaveLoadDataConvertor Convertor { get; }

    public StartingSavedData Starting { get; }

    public GameInfoStateData Decrypt(string? text) => Convertor.GetData(text, isEncrypted: true);

    public bool TryDecrypt(string text, [NotNullWhen(true)] out GameInfoStateData? record, out string problem) =>
        Convertor.TryGetData(text, isEncrypted: true, out record, out problem);

    public GameInfoStateData NewRecord() => Starting.GetData();

    public string Encrypt(GameInfoStateData record) => _encryption.Encrypt(SaveJson.WriteUtf8(record));

    public void Encrypt(GameInfoStateData record, IBufferWriter<byte> output)
    {
        var writer = _writers.TryTake(out var kept) ? kept : new Writer(_encryption.CreateCipher());
        try
        {
            writer.Json.ResetWrittenCount();
            writer.JsonWriter.Reset(writer.Json);
            SaveJson.Write(record, writer.JsonWriter);
            writer.JsonWriter.Flush();
            var length = writer.Json.WrittenCount;
            // Room for the zero padding of the last block, taken from the buffer itself.
            writer.Json.GetSpan(16);
            _encryption.Encrypt(writer.Json.DangerousBuffer(), length, output, writer.Cipher);
        }
        finally
        {
            _writers.Add(writer);
        }
    }

    public SaveStamp GetStamp(GameInfoStateData record) =>
        new(record.SystemInfo.IsNew, record.SystemInfo.Guid, record.SystemInfo.DateSaved, record.SystemInfo.TotalPlayTime);

    private sealed class Writer
    {
        public Writer(Aes cipher)
        {
            Cipher = cipher;
            JsonWriter = new Utf8JsonWriter(Json);
        }

        public Aes Cipher { get; }

        public SaveBuffer Json { get; } = new();

        public Utf8JsonWriter JsonWriter { get; }
    }
}
