/*
 * Gives the store tests a plain text format whose files can be written and checked by eye.
 * TryDecrypt is the strict reader that reports unreadable text, and Decrypt wraps it, turning
 * failure into a new record. Both Encrypt overloads produce the same text, one as a string and one
 * as UTF-8 bytes.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Mirt.Saving;

namespace Mirt.Tests.Saving;

/// <summary>Keeps a <see cref="TestRecord"/> as "isNew|guid|dateSaved|payload|playTime"; anything else is unreadable.</summary>
internal sealed class TestRecordFormat : ISaveFormat<TestRecord>
{
    public const string StartingPayload = "start";

    public TestRecord Decrypt(string? text) =>
        text is not null && TryDecrypt(text, out var record, out _) ? record : NewRecord();

    public bool TryDecrypt(string text, [NotNullWhen(true)] out TestRecord? record, out string problem)
    {
        // A payload must not contain the separator: it would give six parts, and the record could
        // not be read back.
        var parts = text.Split('|');
        if (parts is { Length: 5 } && bool.TryParse(parts[0], out var isNew) && long.TryParse(parts[2], out var dateSaved)
            && long.TryParse(parts[4], out var playTime))
        {
            record = new TestRecord(isNew, parts[1], dateSaved, parts[3], playTime);
            problem = "";
            return true;
        }
        record = null;
        problem = "it is not a test record";
        return false;
    }

    /// <summary>
    /// Each call draws a new identifier, so two starting records differ even though their payload
    /// and date are the same.
    /// </summary>
    public TestRecord NewRecord() => new(true, Guid.NewGuid().ToString(), 0, StartingPayload);

    public string Encrypt(TestRecord record) =>
        $"{record.IsNew}|{record.Guid}|{record.DateSaved}|{record.Payload}|{record.PlayTime}";

    public void Encrypt(TestRecord record, IBufferWriter<byte> output) => output.Write(Encoding.UTF8.GetBytes(Encrypt(record)));

    public SaveStamp GetStamp(TestRecord record) => new(record.IsNew, record.Guid, record.DateSaved, record.PlayTime);
}
