using CsvHelper;

namespace Sheets;

/// <summary>Reads a sheet exported as CSV: every record is a row, with no header.</summary>
internal static class CsvSheetReader
{
    // Sheets are exported with commas; detecting the separator could pick the ';' of "3;4" cells instead.
    private static readonly CsvReaderOptions _options = CsvReaderOptions.Default with
    {
        HasHeader = false,
        Separator = ',',
        MalformedData = CsvMalformedDataHandling.Throw,
        TrackLineNumbers = true,
    };

    /// <summary>
    /// The rows of the sheet. The empty cells at the end of a row are dropped: CSV exports pad every row to the
    /// width of the widest, which would otherwise give marker rows fields without names.
    /// </summary>
    /// <exception cref="SheetReadException">The text breaks the CSV quoting rules.</exception>
    public static List<string[]> Read(string text)
    {
        var rows = new List<string[]>();
        try
        {
            using var reader = CsvReader.FromText(text, _options);
            while (reader.Read())
                rows.Add(TrimTrailingEmptyCells(reader.Current.ToArray()));
        }
        catch (CsvFormatException error)
        {
            var where = error.LineNumber > 0 ? $"line {error.LineNumber}" : $"record {error.RecordNumber}";
            throw new SheetReadException($"malformed CSV at {where}: {error.Message}", error);
        }
        return rows;
    }

    private static string[] TrimTrailingEmptyCells(string[] cells)
    {
        var length = cells.Length;
        while (length > 0 && string.IsNullOrEmpty(cells[length - 1]))
            length--;
        return length == cells.Length ? cells : cells[..length];
    }
}
