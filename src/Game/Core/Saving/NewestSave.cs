using System.Text;
using Engine.Stores;
using Game.Core.Data;
using Mirt.GooglePlay;
using Mirt.Saving;

namespace Game.Core.Saving;

/// <summary>
/// The latest save moment held by the saves of a data folder: its two local files and the cloud copy. A headless
/// run starts its clock just after it, so that it never writes a save dated before the one it loads.
/// </summary>
public static class NewestSave
{
    private const string _cloudFileName = "save_data";

    /// <summary>The latest readable save moment, in UTC; null when the folder holds no readable save.</summary>
    /// <exception cref="InvalidDataException">A settings file is broken.</exception>
    public static DateTime? Find(string assetsFolder, DataFolder dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var settings = new SaveSettingsLoader(assetsFolder, dataFolder.Path).Load();
        var format = new GameSaveFormat(settings, new Engine.Timing.SystemClock());
        var cloudFolder = CloudFolderSetting.Resolve(assetsFolder, dataFolder);
        long? newest = null;
        foreach (var (path, isEncrypted) in new[]
                 {
                     (dataFolder.GetPath("saved.data.mirt"), true),
                     (dataFolder.GetPath("saved.data_backup.mirt"), true),
                     (Path.Combine(cloudFolder, _cloudFileName), false),
                 })
        {
            if (Read(path) is { } text && format.Convertor.TryGetData(text, isEncrypted, out GameInfoStateData? record)
                && !record.SystemInfo.IsNew)
                newest = Math.Max(newest ?? long.MinValue, record.SystemInfo.DateSaved);
        }
        return newest is { } moment ? DateTime.FromFileTimeUtc(moment) : null;
    }

    private static string? Read(string path)
    {
        try
        {
            return BoundedFile.ReadAllBytes(path, FileSaveLoad.MaxFileBytes) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }
}
