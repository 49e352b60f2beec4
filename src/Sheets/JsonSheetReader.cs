/*
 * Turns exported JSON text into rows of cell text for SheetsCommand. Read parses the text once,
 * then chooses by the root's properties: "values" gives the rows, while "sheets" alone only yields
 * titles for an error message. Failed parsing or deserializing surfaces as SheetReadException,
 * which the command reports to the user.
 */
using System.Text.Json;
using MirtLibrary.GoogleSheets;

namespace Sheets;

/// <summary>Reads the spreadsheet service's JSON export of one sheet: an object whose "values" are the rows.</summary>
internal static class JsonSheetReader
{
    /// <summary>
    /// Without the converter a bare number such as 12 in a cell would fail to deserialize as a
    /// string.
    /// </summary>
    private static readonly JsonSerializerOptions _options = new() { Converters = { new CellTextConverter() } };

    /// <exception cref="SheetReadException">The text is not JSON, or not the export of a sheet's cells.</exception>
    public static List<string[]> Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, which the
            // catch below would not translate.
            if (root.ValueKind != JsonValueKind.Object)
                throw new SheetReadException($"expected an object with \"values\", found {Describe(root.ValueKind)}");
            // A null row becomes an empty one, so it keeps its place among the rows.
            if (root.TryGetProperty("values", out _))
                return root.Deserialize<JsonDataSpreadSheet>(_options)!.Values.Select(row => row ?? []).ToList();
            if (root.TryGetProperty("sheets", out _))
            {
                var titles = root.Deserialize<JsonDataTable>(_options)!.Sheets.Select(s => $"\"{s.Properties.Title}\"");
                throw new SheetReadException(
                    $"it describes the sheets {string.Join(", ", titles)} but holds no cells; export the values of one sheet");
            }
            throw new SheetReadException("expected an object with \"values\", the rows of one sheet");
        }
        catch (JsonException error)
        {
            throw new SheetReadException($"not a sheet export: {error.Message}", error);
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
