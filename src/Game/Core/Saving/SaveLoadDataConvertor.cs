using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Game.Core.Data;
using Game.Core.Saving.Fifteen;
using Game.Core.Saving.First;

namespace Game.Core.Saving;

/// <summary>
/// Turns a saved text, from a local file or from the cloud, into a record of the current version,
/// converting the layouts of older versions on the way.
/// </summary>
public sealed class SaveLoadDataConvertor
{
    // File times the calendar can hold; anything beyond cannot come from a real save.
    private static readonly long _maxFileTime = DateTime.MaxValue.ToFileTimeUtc();

    private readonly AesEncryption _encryption;
    private readonly StartingSavedData _startingData;

    public SaveLoadDataConvertor(AesEncryption encryption, StartingSavedData startingData)
    {
        _encryption = encryption;
        _startingData = startingData;
    }

    /// <summary>The record held in the text, or a starting record when the text is empty or unreadable.</summary>
    public GameInfoStateData GetData(string? data, bool isEncrypted) =>
        TryGetData(data, isEncrypted, out var record) ? record : _startingData.GetData();

    /// <summary>The record held in the text; false when the text is empty or unreadable. Never throws.</summary>
    public bool TryGetData(string? data, bool isEncrypted, [NotNullWhen(true)] out GameInfoStateData? record)
    {
        record = null;
        if (string.IsNullOrEmpty(data))
            return false;
        var json = isEncrypted ? _encryption.Decrypt(data) : data;
        if (json is null)
            return false;

        try
        {
            var parsed = SaveJson.Read(json);
            if (ConvertData_First.CanConvert(parsed.SystemInfo.BundleVersionCode))
                parsed = ConvertData_First.GetConvertedData(json);
            if (ConvertData_Fifteen.CanConvert(parsed.SystemInfo.BundleVersionCode))
                parsed = ConvertData_Fifteen.GetConvertedData(parsed);
            if (!IsPlausible(parsed))
                return false;
            record = parsed;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // The save moment decides between the two local copies and measures the time away, and money that
    // does not come back as a number would stop every later save; neither can come from a real save.
    private static bool IsPlausible(GameInfoStateData record) =>
        record.SystemInfo.DateSaved >= 0 && record.SystemInfo.DateSaved <= _maxFileTime
        && double.IsFinite(record.World.Currency.Money.ToDouble());
}
