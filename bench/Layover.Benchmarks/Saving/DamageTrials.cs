/*
 * Runs many independent trials in parallel lanes, each of which writes a main and a backup save,
 * damages one or both, and lets the local store load them and save on. Run prepares one good
 * encrypted text and a list of damages that all lanes share, while every lane has its own folder
 * and random source. RunTrial does the loading and saving in a task it can stop waiting for, then
 * compares the record and the files with the good copy's lineage id and play time. The lanes meet
 * only in Counts, which they change through Interlocked, and Run turns its totals into the report
 * and the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Timing;
using Game.Core.Data;
using Game.Core.Saving;
using Mirt.Saving;

namespace Layover.Benchmarks.Saving;

/// <summary>
/// "save-damage": the local store meets damaged and hostile save files: cut, bit-flipped and rewritten texts,
/// records that parse but hold what no save holds, a wrong cipher key, pipes, links to /dev/zero, folders and huge
/// files, in the main slot, the backup slot or both, beside a good copy. Each trial loads, lets the backup copy
/// finish, and saves on from what it loaded. It counts crashes (an exception), hangs (a load or save slower than
/// the limit), wrong choices (the good copy not loaded when there was one) and good copies overwritten (the good
/// copy's play neither kept on disk nor carried on by the save). Options: --files N (default 100000),
/// --parallel N (default the processor count), --seed N. Exits with 1 when any count is not 0.
/// </summary>
public static class DamageTrials
{
    /// <summary>
    /// Together with a play time of at least 5000, this id is how the checks recognise the good
    /// copy's play; a newly made record does not carry it.
    /// </summary>
    private const string Lineage = "9a6c1f7e-3b2d-4c5e-8f90-a1b2c3d4e5f6";
    /// <summary>
    /// One limit covers the whole task: the load, the wait for the backup copy and the save.
    /// </summary>
    private static readonly TimeSpan _hangLimit = TimeSpan.FromSeconds(10);
    private static readonly long _savedAt = new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();

    public static int Run(string[] args, TextWriter output)
    {
        var files = 100_000;
        var parallel = Environment.ProcessorCount;
        var seed = 1;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--files": files = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--parallel": parallel = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                default:
                    output.WriteLine($"Unknown option '{args[i]}'.");
                    return 2;
            }
        }

        // The new id in the path keeps runs that happen at the same time out of each other's
        // folders.
        var root = Path.Combine(Path.GetTempPath(), "layover-damage-trials", Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var settings = new SaveSettingsLoader(assets, root).Load();
        // Shares only the vector with the real settings, so a whole, well-formed save can be
        // written that the real format has no key for.
        var wrongKey = new SaveSettings("Xx9z", "another-salt-16b", settings.Vector);
        var format = new GameSaveFormat(settings, new SystemClock());
        var good = Record(Lineage, playTime: 5000);
        var goodText = format.Encrypt(good);
        var damages = Damages(new AesEncryption(settings), new GameSaveFormat(wrongKey, new SystemClock()), goodText);

        var watch = Stopwatch.StartNew();
        var counts = new Counts(damages.Count);
        // Trials are dealt out by stride: with 10 files and 4 lanes, lane 1 runs trials 1, 5 and
        // 9. A lane runs its trials one after another, which is what lets them reuse one folder.
        Parallel.For(0, parallel, new ParallelOptions { MaxDegreeOfParallelism = parallel }, lane =>
        {
            // Random is not thread-safe, so each lane has its own. The same seed and lane count
            // repeat the same draws, since all of a trial's draws are made before its task starts.
            var random = new Random(seed * 7919 + lane);
            var folder = Path.Combine(root, lane.ToString(CultureInfo.InvariantCulture));
            for (var trial = lane; trial < files; trial += parallel)
                RunTrial(folder, format, goodText, damages, random, counts);
        });
        watch.Stop();

        output.WriteLine($"Damaged and hostile save files through the local store, {files} files, {parallel} side by side, " +
                         $"{watch.Elapsed.TotalSeconds:0} s:");
        for (var kind = 0; kind < damages.Count; kind++)
            output.WriteLine($"  {damages[kind].Name,-44} {counts.PerKind[kind],7}");
        output.WriteLine($"  crashes                 {counts.Crashes}");
        output.WriteLine($"  hangs (over {_hangLimit.TotalSeconds:0} s)        {counts.Hangs}");
        output.WriteLine($"  good copy not chosen    {counts.WrongChoices}");
        output.WriteLine($"  good copies overwritten {counts.Overwritten}");
        output.WriteLine($"  damaged copies kept aside  {counts.KeptAside}");
        // Copies kept aside are reported but are no failure, so they stay out of this sum.
        var met = counts.Crashes + counts.Hangs + counts.WrongChoices + counts.Overwritten == 0;
        // The goal also needs 100000 files, while the exit code looks at the counts alone: a
        // faultless run of 500 files prints "not met" and returns 0.
        output.WriteLine($"  goal: 0 crashes, 0 hangs, 0 good copies overwritten in at least 100000: {(met && files >= 100_000 ? "met" : "not met")}");
        // The results are already printed, so a folder that can't be removed, perhaps because a
        // hung trial still uses it, does not change the outcome.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
        return met ? 0 : 1;
    }

    private static void RunTrial(string folder, GameSaveFormat format, string goodText, IReadOnlyList<Damage> damages, Random random,
        Counts counts)
    {
        // Each trial starts from an empty folder; otherwise copies kept aside earlier would be
        // counted again, and making a pipe or link would fail on an existing path.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var main = Path.Combine(folder, "saved.data.mirt");
        var backup = Path.Combine(folder, "saved.data_backup.mirt");
        // 0: the main file damaged, 1: the backup damaged, 2: both.
        var slots = random.Next(3);
        var kind = random.Next(damages.Count);
        // One kind is counted per trial, so the kinds add up to the number of files. When both
        // slots are damaged, the backup draws a second kind that is not counted.
        Interlocked.Increment(ref counts.PerKind[kind]);
        var damage = damages[kind];
        if (slots != 1)
            damage.Make(main, random);
        else
            File.WriteAllText(main, goodText);
        if (slots != 0)
            damages[slots == 2 ? random.Next(damages.Count) : kind].Make(backup, random);
        else
            File.WriteAllText(backup, goodText);
        var hasGood = slots != 2;

        // The work runs in a task because a blocked file read can't be interrupted from here; the
        // lane can only stop waiting and move on.
        var work = Task.Run(() =>
        {
            var store = new LocalSaveLoad<GameInfoStateData>(folder, format);
            var loaded = store.Load();
            // The backup copy must finish before the save below, or the two could write the same
            // files at once.
            store.BackupCopy.Wait();
            // Play goes on from what was loaded, and the game saves both files as on quitting.
            var next = format.Decrypt(format.Encrypt(loaded));
            // The trip through the format made a separate object, so these edits leave the loaded
            // record as it was for the check after the task.
            next.IsNew = false;
            next.SystemInfo.IsNew = false;
            // The saved record moves on by one unit of play and one second: a good copy of 5000
            // goes back to disk as 5001.
            next.SystemInfo.TotalPlayTime += 1;
            next.SystemInfo.DateSaved += TimeSpan.TicksPerSecond;
            store.Save(next);
            return loaded;
        });
        try
        {
            if (!work.Wait(_hangLimit))
            {
                Interlocked.Increment(ref counts.Hangs);
                // The trial ends here because reading work.Result below would block on the
                // unfinished task.
                return;
            }
        }
        catch (AggregateException)
        {
            Interlocked.Increment(ref counts.Crashes);
            return;
        }

        var record = work.Result;
        var isGood = record.SystemInfo.Guid == Lineage && record.SystemInfo.TotalPlayTime >= 5000;
        if (hasGood && !isGood)
            Interlocked.Increment(ref counts.WrongChoices);
        // One surviving file is enough. Play is lost only when neither slot holds the good copy or
        // a save that carries it on.
        if (hasGood && !HoldsGoodPlay(format, main) && !HoldsGoodPlay(format, backup))
            Interlocked.Increment(ref counts.Overwritten);
        // Entries rather than files are listed, so a folder kept aside under the marker counts
        // too.
        if (Directory.EnumerateFileSystemEntries(folder, "*" + LocalSaveLoad<GameInfoStateData>.UnreadableMarker + "*").Any())
            Interlocked.Increment(ref counts.KeptAside);
    }

    /// <summary>
    /// File.Exists is false for a missing path and for a folder, so neither is read. The test is
    /// "at least 5000" because the save after a good load holds 5001.
    /// </summary>
    private static bool HoldsGoodPlay(GameSaveFormat format, string path) =>
        File.Exists(path) && format.TryDecrypt(File.ReadAllText(path), out var record, out _)
                          && record.SystemInfo.Guid == Lineage && record.SystemInfo.TotalPlayTime >= 5000;

    /// <summary>
    /// Play time tells the records apart: 5000 in the good copy, 7000 in the one whose fields are
    /// edited and 9000 in the one written with the other key.
    /// </summary>
    private static GameInfoStateData Record(string guid, long playTime)
    {
        var record = new GameInfoStateData();
        record.SystemInfo.BundleVersionCode = 16;
        record.SystemInfo.Guid = guid;
        record.SystemInfo.DateSaved = _savedAt;
        record.SystemInfo.TotalPlayTime = playTime;
        record.World.WorldTime.Value = 41_000;
        record.World.Currency.Money = global::Mirt.ScientificNotation.ScientificNotationData.FromDouble(123_456);
        return record;
    }

    private static List<Damage> Damages(AesEncryption aes, GameSaveFormat wrongKey, string goodText)
    {
        // This record claims more play than the good copy, so a loader that went by play time
        // alone would prefer its damaged forms.
        var json = SaveJson.Write(Record(Lineage, playTime: 7000));
        // Uses the real key, so the text decrypts and the trial reaches the parsing and checking
        // of the record instead of stopping at the cipher.
        string Encrypted(string text) => aes.Encrypt(text);
        // Replaces everything from the colon to the next comma or closing brace, wherever the
        // field name occurs: "TotalPlayTime":7000 becomes "TotalPlayTime":-3.
        string WithValue(string field, string value) =>
            System.Text.RegularExpressions.Regex.Replace(json, $"\"{field}\":[^,}}]+", $"\"{field}\":{value}");
        // Early entries spoil the encrypted text or bytes, the middle ones encrypt a spoiled
        // record, and the last ones put something other than a normal save at the path. Each draws
        // only from the Random it is given, which keeps a lane repeatable.
        var list = new List<Damage>
        {
            new("cut short", (path, r) => File.WriteAllText(path, goodText[..r.Next(goodText.Length)])),
            new("one character changed", (path, r) => File.WriteAllText(path, Replace(goodText, r.Next(goodText.Length), (char)r.Next(32, 127)))),
            new("one bit of the cipher flipped", (path, r) => File.WriteAllText(path, FlipBit(goodText, r))),
            new("text added", (path, r) => File.WriteAllText(path, goodText + RandomText(r, 1, 40))),
            new("any bytes", (path, r) => File.WriteAllBytes(path, RandomBytes(r, 0, 4000))),
            new("whole blocks of any bytes", (path, r) => File.WriteAllText(path, Convert.ToBase64String(RandomBytes(r, 16, 16, blocks: true)))),
            new("empty file", (path, _) => File.WriteAllBytes(path, [])),
            new("record cut short", (path, r) => File.WriteAllText(path, Encrypted(json[..r.Next(json.Length)]))),
            new("empty object", (path, _) => File.WriteAllText(path, Encrypted("{}"))),
            new("only IsNew false", (path, _) => File.WriteAllText(path, Encrypted("{\"IsNew\":false}"))),
            new("no lineage id", (path, _) => File.WriteAllText(path, Encrypted(WithValue("Guid", "\"\"")))),
            new("world time 1e300", (path, _) => File.WriteAllText(path, Encrypted(WithValue("Value", "1e300")))),
            new("world time -9.2e18", (path, _) => File.WriteAllText(path, Encrypted(WithValue("Value", "-9.2e18")))),
            new("negative money", (path, _) => File.WriteAllText(path, Encrypted(WithValue("Mantissa", "-5")))),
            new("money beyond a double", (path, _) => File.WriteAllText(path, Encrypted(WithValue("Order", "400")))),
            new("save moment outside the calendar", (path, r) => File.WriteAllText(path, Encrypted(WithValue("DateSaved", r.Next(2) == 0 ? "-1" : long.MaxValue.ToString(CultureInfo.InvariantCulture))))),
            new("negative play time", (path, _) => File.WriteAllText(path, Encrypted(WithValue("TotalPlayTime", "-3")))),
            new("version 0", (path, _) => File.WriteAllText(path, Encrypted(WithValue("BundleVersionCode", "0")))),
            new("a number where a record belongs", (path, _) => File.WriteAllText(path, Encrypted(WithValue("World", "7")))),
            new("written with another key", (path, _) => File.WriteAllText(path, wrongKey.Encrypt(Record(Lineage, playTime: 9000)))),
            new("a folder", (path, _) => Directory.CreateDirectory(path)),
            new("a larger file than any save", (path, _) => MakeLarge(path)),
        };
        // These need mkfifo from libc or the /dev/zero device, so other systems run with a shorter
        // list, and the same seed then draws other kinds.
        if (OperatingSystem.IsLinux())
        {
            // Opening a pipe for reading normally blocks until something opens it for writing, and
            // nothing here does.
            list.Add(new("a pipe", (path, _) => MakeFifo(path)));
            // This device never reaches an end, so a reader without a size limit would go on for
            // ever.
            list.Add(new("a link to /dev/zero", (path, _) => File.CreateSymbolicLink(path, "/dev/zero")));
            list.Add(new("a link to nowhere", (path, _) => File.CreateSymbolicLink(path, path + ".gone")));
        }
        return list;
    }

    private static string Replace(string text, int at, char c) => string.Concat(text.AsSpan(0, at), c.ToString(), text.AsSpan(at + 1));

    /// <summary>
    /// Flips the bit in the decoded bytes, so the result is still valid Base64 and the damage
    /// reaches the cipher. Bit 19, for example, is bit 3 of byte 2, mask 8.
    /// </summary>
    private static string FlipBit(string cipher, Random random)
    {
        var bytes = Convert.FromBase64String(cipher);
        var bit = random.Next(bytes.Length * 8);
        bytes[bit / 8] ^= (byte)(1 << (bit % 8));
        return Convert.ToBase64String(bytes);
    }

    private static string RandomText(Random random, int min, int max)
    {
        var builder = new StringBuilder();
        // The upper bounds are exclusive: 1 to 39 characters for the arguments used here, all
        // below the surrogate range at 0xD800, so each can be written as UTF-8 by itself.
        for (var i = random.Next(min, max); i > 0; i--)
            builder.Append((char)random.Next(1, 0xD7FF));
        return builder.ToString();
    }

    private static byte[] RandomBytes(Random random, int min, int max, bool blocks = false)
    {
        // With blocks set, min and max are ignored and the length is 16 to 128 bytes in steps of
        // 16, the AES block size, so the length alone gives no reason to reject the data.
        var length = blocks ? 16 * random.Next(1, 9) : random.Next(min, max);
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    // Sparse, so that thousands of them cost no disk.
    private static void MakeLarge(string path)
    {
        using var stream = File.Create(path);
        // One byte over the limit is the smallest size that exceeds it.
        stream.SetLength(FileSaveLoad.MaxFileBytes + 1L);
    }

    private static void MakeFifo(string path)
    {
        // 0x180 is octal 600, read and write for the owner only; C# has no octal literals. mkfifo
        // returns 0 on success.
        if (MakeFifo(path, 0x180) != 0)
            throw new IOException($"mkfifo failed for '{path}'.");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    /// <summary>
    /// Make must create the entry at the path itself, as nothing exists there when it is called.
    /// </summary>
    private sealed record Damage(string Name, Action<string, Random> Make);

    /// <summary>
    /// The counters are fields, not properties, because Interlocked needs a reference to them. Run
    /// reads them only after all lanes have finished.
    /// </summary>
    private sealed class Counts(int kinds)
    {
        public readonly int[] PerKind = new int[kinds];
        public int Crashes;
        public int Hangs;
        public int WrongChoices;
        public int Overwritten;
        public int KeptAside;
    }
}
