/*
 * Carries one sheet's title from JSON; an absent "title" leaves it empty.
 */
using System.Text.Json.Serialization;

namespace MirtLibrary.GoogleSheets;

public sealed record JsonPropertiesSheetTable
{
    [JsonPropertyName("title")]
    public string Title { get; init; } = "";
}
