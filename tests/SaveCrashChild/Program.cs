using Engine.Timing;
using Game.Core.Data;
using Game.Core.Saving;
using Mirt.Saving;
using SaveCrashChild;

// Saves the game over and over, as the periodic save and the save at suspension do, until it is killed.
// Usage: SaveCrashChild <data folder> <assets folder>
// Prints "loaded <n>" for the save it started from, then "saved <n>" after each save that completed.
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: SaveCrashChild <data folder> <assets folder>");
    return 2;
}

var dataFolder = args[0];
var settings = new SaveSettingsLoader(args[1], dataFolder).Load();
var store = new LocalSaveLoad<GameInfoStateData>(dataFolder, new GameSaveFormat(settings, new SystemClock()));
var output = Console.Out;

var loaded = store.Load();
var sequence = loaded.SystemInfo.IsNew ? 0 : loaded.SystemInfo.TotalPlayTime;
var guid = loaded.SystemInfo.Guid;
output.Write($"loaded {sequence}\n");
output.Flush();

while (true)
{
    sequence++;
    var record = CrashRecord.Build(guid, sequence);
    // Every fourth save is the protected one of suspension, the others the periodic one of the main file.
    if (sequence % 4 == 0)
        store.Save(record);
    else
        await store.SaveAsync(record);
    output.Write($"saved {sequence}\n");
    output.Flush();
}
