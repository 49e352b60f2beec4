using System.Text;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Tests.Core.Root;
using Mirt.GooglePlay;

namespace Game.Tests.Core.Saving.Orchestration;

/// <summary>
/// A headless game with local save files in its data folder and a games service the test scripts: what the
/// start-up scene is made of, before the game scene.
/// </summary>
internal sealed class SavingHost : IDisposable
{
    /// <summary>After every save moment the records of these tests carry, so that the protected save writes.</summary>
    public static readonly DateTime StartUtc = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    public SavingHost()
    {
        Host = new HeadlessHost(seed: 1, stepSeconds: 0.05f, startUtc: StartUtc);
        GameInfo.Instance!.Configuration = StateConfiguration.Create();
    }

    public HeadlessHost Host { get; }

    public FakeGamesService Cloud { get; } = new();

    public GameInfo Game => GameInfo.Instance!;

    public string MainPath => Host.Runtime.DataFolder.GetPath(TestSaves.MainFile);

    public string BackupPath => Host.Runtime.DataFolder.GetPath(TestSaves.BackupFile);

    public void Dispose() => Host.Dispose();

    /// <summary>Writes both local files, as a game saved on this machine left them.</summary>
    public void WriteLocal(GameInfoStateData record) => TestSaves.Store(Host.Runtime.DataFolder.Path, Host.Clock).Save(record);

    public void WriteCloud(GameInfoStateData record) => Cloud.Stored = Encoding.UTF8.GetBytes(SaveJson.Write(record));

    /// <summary>The record in a local file, or null when there is no file.</summary>
    public GameInfoStateData? ReadLocal(string path) =>
        File.Exists(path) ? TestSaves.Format(Host.Clock).Decrypt(File.ReadAllText(path)) : null;

    /// <summary>Creates the start-up singletons: the games service signs in and the save store starts loading.</summary>
    public SaveLoad Start()
    {
        GamesService.Set(Cloud);
        return SaveLoad.Instance!;
    }

    public void StepUntilLoaded(int maxFrames = 400) => Host.PumpUntil(() => GameInfo.IsLoaded, maxFrames, "the game to load");
}
