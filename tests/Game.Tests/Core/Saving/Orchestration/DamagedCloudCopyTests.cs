using System.Text;
using CsCheck;
using Engine.Timing;
using Game.Core.Data;
using Game.Core.Saving;
using Mirt.GooglePlay;
using Mirt.Saving;

namespace Game.Tests.Core.Saving.Orchestration;

/// <summary>
/// Thousands of damaged cloud copies, made from a real one in every way a sync tool, a crash or a hand can damage
/// it, go through the cloud load and the start-up choice: the game always gets a record it can carry on with, the
/// local one whenever the cloud text cannot be read, and nothing ever throws.
/// </summary>
public sealed class DamagedCloudCopyTests
{
    private const string Lineage = "9a6c1f7e-3b2d-4c5e-8f90-a1b2c3d4e5f6";

    private static readonly GameSaveFormat _format = TestSaves.Format();
    private static readonly GameInfoStateData _local = TestSaves.Record(Lineage, dateSaved: 133860000000000000, totalPlayTime: 1);
    // Newer than the local record, so that an undamaged cloud copy wins.
    private static readonly string _cloudJson = SaveJson.Write(TestSaves.Record(Lineage, dateSaved: 133870000000000000, totalPlayTime: 2));

    private static readonly ManualClock _clock = new(new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>A damaged cloud copy; <paramref name="Certain"/> when no chance leaves it readable.</summary>
    public sealed record Damaged(string Kind, byte[] Content, bool Certain);

    [Fact]
    public void The_undamaged_copy_wins_over_the_older_local_record()
    {
        var chosen = LoadFromCloud(Encoding.UTF8.GetBytes(_cloudJson));

        Assert.Equal(_cloudJson, SaveJson.Write(chosen));
    }

    [Fact]
    public void Every_damaged_cloud_copy_gives_a_readable_record_and_an_unreadable_one_gives_the_local_record()
    {
        DamagedFrom(_cloudJson).Sample(damaged =>
        {
            var chosen = LoadFromCloud(damaged.Content);

            if (damaged.Certain)
                Assert.Same(_local, chosen);
            Assert.False(chosen.IsNew);
            // What the game carries on with must survive its own save and load unchanged.
            var json = SaveJson.Write(chosen);
            Assert.Equal(json, SaveJson.Write(_format.Convertor.GetData(json, isEncrypted: false)));
        }, iter: 3000);
    }

    // Samples run on several threads at once, so each load has a service and a cloud store of its own.
    private GameInfoStateData LoadFromCloud(byte[] stored)
    {
        var cloud = new CloudSave(new FakeGamesService { Stored = stored }, _clock);
        cloud.SetState(true);
        (SaveLoadState State, string Data)? answer = null;
        cloud.Loaded += (state, data) => answer = (state, data);
        cloud.Load();
        var (cloudState, cloudData) = Assert.NotNull(answer);
        return SaveLoad.Choose(_local, cloudState, _format.Convertor.GetData(cloudData, isEncrypted: false));
    }

    private static Gen<Damaged> DamagedFrom(string json) => Gen.OneOf(
        Gen.Int[0, json.Length - 1].Select(n => Text("cut short", json[..n], certain: true)),
        Gen.Select(Gen.Int[0, json.Length - 1], Gen.Char).Select((at, c) => Text("one character changed", Replace(json, at, c), certain: false)),
        Gen.String.Select(tail => Text("text added", json + tail, certain: false)),
        Gen.Int[0, Encoding.UTF8.GetByteCount(json) * 8 - 1].Select(bit => new Damaged("one bit flipped", FlipBit(json, bit), Certain: false)),
        Gen.Byte.Array.Select(bytes => new Damaged("any bytes", bytes, Certain: false)),
        Gen.String.Select(text => Text("any text", text, certain: false)),
        Gen.String.Where(text => !text.Trim().StartsWith('{')).Select(text => Text("any text that is not an object", text, certain: true)),
        Gen.Const(Text("a mark before the text", "\uFEFF" + json, certain: false)),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue]).Select((node, kind) => Text("value of another kind", JsonDamage.WrongKind(json, node, kind), certain: true)),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue]).Select((list, at) => Text("null in a list", JsonDamage.NullInList(json, list, at), certain: true)),
        Gen.OneOf(Gen.Const(-1L), Gen.Const(long.MaxValue), Gen.Long[long.MinValue, -1]).Select(date => Text("save moment outside the calendar", JsonDamage.WithDateSaved(json, date), certain: true)));

    private static Damaged Text(string kind, string text, bool certain) => new(kind, Encoding.UTF8.GetBytes(text), certain);

    private static string Replace(string text, int at, char c) => string.Concat(text.AsSpan(0, at), c.ToString(), text.AsSpan(at + 1));

    private static byte[] FlipBit(string text, int bit)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        bytes[bit / 8] ^= (byte)(1 << (bit % 8));
        return bytes;
    }
}
