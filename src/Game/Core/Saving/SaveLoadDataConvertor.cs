using System.Diagnostics.CodeAnalysis;
using System.Globalization;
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
    private const double _secondsInDay = 86_400;

    private readonly AesEncryption _encryption;
    private readonly StartingSavedData _startingData;

    public SaveLoadDataConvertor(AesEncryption encryption, StartingSavedData startingData)
    {
        _encryption = encryption;
        _startingData = startingData;
    }

    /// <summary>The record held in the text, or a starting record when the text is empty or unreadable.</summary>
    public GameInfoStateData GetData(string? data, bool isEncrypted) =>
        TryGetData(data, isEncrypted, out var record, out _) ? record : _startingData.GetData();

    /// <summary>The record held in the text; false when the text is empty or unreadable. Never throws.</summary>
    public bool TryGetData(string? data, bool isEncrypted, [NotNullWhen(true)] out GameInfoStateData? record) =>
        TryGetData(data, isEncrypted, out record, out _);

    /// <summary>
    /// The record held in the text; false with the reason when the text is empty, cannot be decrypted, is not a
    /// record of this game, or holds values no save can hold. Never throws.
    /// </summary>
    public bool TryGetData(string? data, bool isEncrypted, [NotNullWhen(true)] out GameInfoStateData? record, out string problem)
    {
        record = null;
        if (string.IsNullOrEmpty(data))
        {
            problem = "it is empty";
            return false;
        }
        var json = isEncrypted ? _encryption.Decrypt(data) : data;
        if (json is null)
        {
            problem = "it cannot be decrypted with the cipher settings in use";
            return false;
        }

        try
        {
            var parsed = SaveJson.Read(json);
            var written = parsed.SystemInfo.BundleVersionCode;
            if (ConvertData_First.CanConvert(parsed.SystemInfo.BundleVersionCode))
                parsed = ConvertData_First.GetConvertedData(json);
            if (ConvertData_Fifteen.CanConvert(parsed.SystemInfo.BundleVersionCode))
                parsed = ConvertData_Fifteen.GetConvertedData(parsed);
            if (FindUnplayable(parsed, written) is { } unplayable)
            {
                problem = unplayable;
                return false;
            }
            record = parsed;
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = $"it is not a saved game ({e.Message})";
            return false;
        }
    }

    // Every record the game writes carries its version, its lineage and its save moment; a text without them is
    // not a save of this game, however well it parses. Values the game cannot play with would stop every start
    // or every later save, so they make the copy unreadable too, and the other copy gets its chance.
    private static string? FindUnplayable(GameInfoStateData record, int writtenVersion)
    {
        var system = record.SystemInfo;
        if (writtenVersion <= 0)
            return $"its version {writtenVersion} is not one the game writes";
        if (string.IsNullOrWhiteSpace(system.Guid))
            return "it has no lineage id";
        if (system.DateSaved <= 0 || system.DateSaved > _maxFileTime)
            return $"its save moment {system.DateSaved} is outside the calendar";
        if (system.TotalPlayTime < 0)
            return $"its play time {system.TotalPlayTime} is negative";
        var worldTime = record.World.WorldTime.Value;
        if (!(worldTime >= 0 && worldTime < _secondsInDay))
            return $"its world time {worldTime.ToString(CultureInfo.InvariantCulture)} is not a time of day";
        var money = record.World.Currency.Money.ToDouble();
        if (!double.IsFinite(money) || money < 0)
            return $"its money {money.ToString(CultureInfo.InvariantCulture)} is not a playable amount";
        if (record.World.Currency.Gems < 0)
            return $"its gems {record.World.Currency.Gems} are negative";
        if (record.OfflineEarnings.TimeHours < 0 || record.OfflineEarnings.Multiplier < 0)
            return "its offline earnings bonuses are negative";
        return null;
    }
}
