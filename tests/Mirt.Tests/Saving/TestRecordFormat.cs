using Mirt.Saving;

namespace Mirt.Tests.Saving;

/// <summary>Keeps a <see cref="TestRecord"/> as "isNew|guid|dateSaved|payload"; anything else reads as a starting record.</summary>
internal sealed class TestRecordFormat : ISaveFormat<TestRecord>
{
    public const string StartingPayload = "start";

    public TestRecord Decrypt(string? text)
    {
        var parts = text?.Split('|');
        if (parts is { Length: 4 } && bool.TryParse(parts[0], out var isNew) && long.TryParse(parts[2], out var dateSaved))
            return new TestRecord(isNew, parts[1], dateSaved, parts[3]);
        return new TestRecord(true, Guid.NewGuid().ToString(), 0, StartingPayload);
    }

    public string Encrypt(TestRecord record) => $"{record.IsNew}|{record.Guid}|{record.DateSaved}|{record.Payload}";

    public SaveStamp GetStamp(TestRecord record) => new(record.IsNew, record.Guid, record.DateSaved);
}
