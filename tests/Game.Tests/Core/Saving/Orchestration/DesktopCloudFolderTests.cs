using Engine.Hosting;
using Engine.Scenes;
using Game.Core;
using Game.Core.Saving;

namespace Game.Tests.Core.Saving.Orchestration;

/// <summary>
/// The whole start-up and save road with the desktop games service and the shipped configuration: what a player
/// sees when the cloud folder outlives the local files.
/// </summary>
[Collection("Runtime")]
public sealed class DesktopCloudFolderTests : IDisposable
{
    private readonly TempFolder _dataFolder = new();

    public void Dispose() => _dataFolder.Dispose();

    private HeadlessHost StartGame()
    {
        var host = new HeadlessHost(seed: 1, stepSeconds: 0.05f, dataFolder: _dataFolder.Path);
        _ = SaveLoad.Instance;
        host.PumpUntil(() => GameInfo.IsLoaded, maxFrames: 400, "the game to load");
        return host;
    }

    [Fact]
    public void A_game_saved_on_quitting_comes_back_from_the_cloud_folder_after_the_local_files_are_lost()
    {
        string lineage;
        using (var host = StartGame())
        {
            new GameObject("saving").AddComponent<SavingGame>();
            host.StepSeconds(3);
            lineage = GameInfo.Instance!.SystemInfo.Guid;

            host.Runtime.Quit();
            host.PumpUntil(() => File.Exists(_dataFolder.File("cloud/save_data.meta")), maxFrames: 200, "the cloud copy to be written");
        }
        File.Delete(_dataFolder.File(TestSaves.MainFile));
        File.Delete(_dataFolder.File(TestSaves.BackupFile));

        using (StartGame())
        {
            var restored = GameInfo.Instance!.SystemInfo;
            Assert.Equal(lineage, restored.Guid);
            Assert.InRange(restored.TotalPlayTime, 3, 4);
            // Saving waits for the copy into the backup file that loading started, so the folder can be removed.
            SaveLoad.Instance!.Save(GameInfo.Instance.GetStateData());
        }
    }
}
