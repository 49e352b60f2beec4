using System.Text.Json.Serialization;

namespace MirtLibrary.GoogleSheets;

/// <summary>The spreadsheet service's description of a spreadsheet: its sheets.</summary>
public sealed record JsonDataTable
{
    [JsonPropertyName("sheets")]
    public List<JsonSheetTable> Sheets { get; init; } = [];
}
