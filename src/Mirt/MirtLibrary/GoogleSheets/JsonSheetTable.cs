/*
 * Wraps one sheet's properties; an absent "properties" member leaves a default object, not null.
 */
using System.Text.Json.Serialization;

namespace MirtLibrary.GoogleSheets;

public sealed record JsonSheetTable
{
    [JsonPropertyName("properties")]
    public JsonPropertiesSheetTable Properties { get; init; } = new();
}
