using Engine;

namespace Mirt.GooglePlay;

/// <summary>
/// The games service of the running game. Unless another is installed, it is the desktop's
/// <see cref="FolderGamesService"/> over the folder that <see cref="CloudFolderSetting"/> names.
/// </summary>
public static class GamesService
{
    /// <exception cref="InvalidDataException">The settings name no usable cloud folder.</exception>
    public static IGamesService Current
    {
        get
        {
            var runtime = Runtime.Current;
            var slot = runtime.GetGlobal<ServiceSlot>();
            return slot.Service ??= new FolderGamesService(CloudFolderSetting.Resolve(runtime.AssetsFolder, runtime.DataFolder));
        }
    }

    /// <summary>Makes the current runtime use this service; <see cref="GooglePlayServices"/> takes it when created.</summary>
    public static void Set(IGamesService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Runtime.Current.GetGlobal<ServiceSlot>().Service = service;
    }

    private sealed class ServiceSlot
    {
        public IGamesService? Service;
    }
}
