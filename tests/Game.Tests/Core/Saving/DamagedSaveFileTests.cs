/*
 * Checks by random sampling that the local store copes with damaged files. Each sample writes a
 * main and a backup file, damages one or both, loads them through a new store and judges which
 * record came back. DamagedFrom makes the damage, either to the encrypted text or to the JSON
 * before encryption, and marks whether it surely makes the file unreadable. That mark decides how
 * strict the assertions can be.
 */
using System.Text;
using CsCheck;
using Game.Core.Data;
using Game.Core.Saving;

namespace Game.Tests.Core.Saving;

/// <summary>
/// Thousands of damaged save files, made from a real save in every way a disk, a crash or a hand can damage
/// one, go through the local store: it always returns the other copy or a starting record, never fails.
/// </summary>
public sealed class DamagedSaveFileTests : IDisposable
{
    /// <summary>
    /// Both saved records carry this Guid, so a loaded record with another one must be a newly
    /// started game.
    /// </summary>
    private const string Lineage = "9a6c1f7e-3b2d-4c5e-8f90-a1b2c3d4e5f6";

    private static readonly GameSaveFormat _format = TestSaves.Format();
    private static readonly AesEncryption _encryption = new(TestSaves.ShippedSettings);
    /// <summary>
    /// Saved later and played longer than the backup, so it wins when both files are readable. The
    /// differing values also make the two JSON texts differ, which is how the test tells which copy
    /// was loaded.
    /// </summary>
    private static readonly GameInfoStateData _main = TestSaves.Record(Lineage, dateSaved: 133870000000000000, totalPlayTime: 2);
    private static readonly GameInfoStateData _backup = TestSaves.Record(Lineage, dateSaved: 133860000000000000, totalPlayTime: 1);
    private static readonly string _mainJson = SaveJson.Write(_main);
    private static readonly string _backupJson = SaveJson.Write(_backup);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A damaged file; <paramref name="Certain"/> when no chance leaves it readable.</summary>
    public sealed record Damaged(string Kind, byte[] Content, bool Certain);

    [Fact]
    public void EveryDamagedFileGivesTheOtherCopyOrAStartingRecord()
    {
        var mainCipher = _format.Encrypt(_main);
        var backupCipher = _format.Encrypt(_backup);

        // Target 0 damages the main file only, 1 the backup only and 2 both. Damage is generated
        // for both files each time, and the part not needed is ignored.
        Gen.Select(Gen.Int[0, 2], DamagedFrom(_mainJson, mainCipher), DamagedFrom(_backupJson, backupCipher))
            .Sample((target, damagedMain, damagedBackup) =>
            {
                // CsCheck runs samples on several threads at once, so each one needs a folder of
                // its own.
                var folder = Path.Combine(_folder.Path, Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(folder);
                var mainDamaged = target != 1;
                var backupDamaged = target != 0;
                File.WriteAllBytes(Path.Combine(folder, TestSaves.MainFile), mainDamaged ? damagedMain.Content : Encoding.UTF8.GetBytes(mainCipher));
                File.WriteAllBytes(Path.Combine(folder, TestSaves.BackupFile), backupDamaged ? damagedBackup.Content : Encoding.UTF8.GetBytes(backupCipher));

                var store = new Mirt.Saving.LocalSaveLoad<GameInfoStateData>(folder, _format);
                var loaded = store.Load();
                // Load leaves a backup copy being written in the background. Without this wait it
                // could still be using the folder when the sample deletes it.
                store.BackupCopy.Wait();
                var loadedJson = SaveJson.Write(loaded);

                var isMain = loadedJson == _mainJson;
                var isBackup = loadedJson == _backupJson;
                // A starting record has a new Guid, so it is recognised by its flags and by not
                // being of this lineage, not by its text.
                var isStarting = loaded.IsNew && loaded.SystemInfo.IsNew && loaded.SystemInfo.Guid != Lineage;
                Assert.True(isMain || isBackup || isStarting, $"An unexpected record was loaded: {loadedJson}");
                // With the backup intact, surely unreadable damage must lead to the backup, while
                // other damage may by chance have left the main file whole. An intact main file
                // always wins. With both damaged, a starting record is demanded only if both are
                // surely unreadable; otherwise the general check above is all that can be asked.
                if (!backupDamaged)
                    Assert.True(damagedMain.Certain ? isBackup : isMain || isBackup);
                else if (!mainDamaged)
                    Assert.True(isMain);
                else if (damagedMain.Certain && damagedBackup.Certain)
                    Assert.True(isStarting);

                // Removed after each sample, so thousands of folders do not pile up; a failing
                // sample leaves its folder until Dispose.
                Directory.Delete(folder, recursive: true);
            }, iter: 4000);
    }

    /// <summary>
    /// Cutting is certain damage even on a block border: 64 characters decode to three whole blocks
    /// and decrypt, but the JSON ends too early. The changes marked uncertain can leave the record
    /// intact: the drawn character may equal the old one, and the added text may be empty or white
    /// space, which Base64 decoding skips.
    /// </summary>
    private static Gen<Damaged> DamagedFrom(string json, string cipher) => Gen.OneOf(
        // The file's text itself.
        Gen.Int[0, cipher.Length - 1].Select(n => Text("cut short", cipher[..n], certain: true)),
        Gen.Select(Gen.Int[0, cipher.Length - 1], Gen.Char).Select((at, c) => Text("one character changed", Replace(cipher, at, c), certain: false)),
        Gen.String.Select(tail => Text("text added", cipher + tail, certain: false)),
        Gen.Int[0, Convert.FromBase64String(cipher).Length * 8 - 1].Select(bit => Text("one bit of the cipher flipped", FlipBit(cipher, bit), certain: false)),
        Gen.String.Select(text => Text("any text", text, certain: false)),
        Gen.Byte.Array.Select(bytes => new Damaged("any bytes", bytes, Certain: false)),
        Gen.Int[1, 8].SelectMany(blocks => Gen.Byte.Array[blocks * 16]).Select(bytes => Text("whole blocks of any bytes", Convert.ToBase64String(bytes), certain: false)),
        // Texts that decrypt but are not a record of this game.
        Gen.Int[0, json.Length - 1].Select(n => Encrypted("record cut short", json[..n])),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue]).Select((node, kind) => Encrypted("value of another kind", JsonDamage.WrongKind(json, node, kind))),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue]).Select((list, at) => Encrypted("null in a list", JsonDamage.NullInList(json, list, at))),
        Gen.OneOf(Gen.Const(-1L), Gen.Const(long.MaxValue), Gen.Long[long.MinValue, -1]).Select(date => Encrypted("save moment outside the calendar", JsonDamage.WithDateSaved(json, date))),
        Gen.String.Where(text => !text.Trim().StartsWith('{')).Select(text => Encrypted("any text that is not an object", text)));

    private static Damaged Text(string kind, string text, bool certain) => new(kind, Encoding.UTF8.GetBytes(text), certain);

    /// <summary>
    /// The encryption is sound here, so the file decrypts without trouble and only the check of its
    /// contents can reject it. That is why this damage is always certain.
    /// </summary>
    private static Damaged Encrypted(string kind, string json) =>
        new(kind, Encoding.UTF8.GetBytes(_encryption.Encrypt(json)), Certain: true);

    private static string Replace(string text, int at, char c) => string.Concat(text.AsSpan(0, at), c.ToString(), text.AsSpan(at + 1));

    /// <summary>
    /// Works on the decoded bytes so that the result is still valid Base64 and the fault reaches
    /// the cipher. Bit 19, for example, is bit 3 of byte 2, flipped with the mask 8.
    /// </summary>
    private static string FlipBit(string cipher, int bit)
    {
        var bytes = Convert.FromBase64String(cipher);
        bytes[bit / 8] ^= (byte)(1 << (bit % 8));
        return Convert.ToBase64String(bytes);
    }
}
