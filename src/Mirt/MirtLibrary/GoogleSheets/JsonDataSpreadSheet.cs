using System.Text.Json.Serialization;

namespace MirtLibrary.GoogleSheets;

/// <summary>The spreadsheet service's export of one sheet's cells, row by row.</summary>
public sealed record JsonDataSpreadSheet
{
    [JsonPropertyName("sheet")]
    public string Sheet { get; init; } = "";

    [JsonPropertyName("values")]
    public List<string[]> Values { get; init; } = [];
}
