using System.Text;

namespace MirtLibrary.GoogleSheets;

/// <summary>
/// Turns one configuration sheet, given as rows of cell texts, into JSON text. Marker cells in the first
/// column open an object ("{Class_Name}" followed by field names, the values in the next row), a nested
/// object ("{ClassIn_Name}"), a list ("{List_Name}" followed by column names, one entry per following row)
/// or close an object ("{END}"). Every value is written as a JSON string.
/// </summary>
public static class ParseGoogleSpreadsheet
{
    // Written over the first cell of every marker row once it is converted, so that no pass takes it again.
    private const string _nullValue = "{NULL}";

    /// <summary>The JSON text of a whole sheet; none for no rows. The given rows are left unchanged.</summary>
    public static string? Parse(IReadOnlyList<string[]?>? data)
    {
        if (data is null || data.Count == 0)
            return null;

        var rows = data.Select(row => row is null ? [] : (string[])row.Clone()).ToList();
        var text = new StringBuilder("{\n");
        var objects = new OrderedDictionary<string, List<string>>();
        for (var row = 0; row < rows.Count; row++)
        {
            var cells = rows[row];
            if (IsEmpty(cells))
                continue;
            switch (GetTypeTitle(cells[0]))
            {
                case TypeTitle.Class:
                    var name = ObjectName(cells[0]);
                    AddToGroup(objects, name, ParseClass(rows, row));
                    break;
                case TypeTitle.List:
                    text.Append(ParseList(rows, row, 0));
                    break;
            }
        }
        WriteGroups(text, objects);
        RemoveTrailingComma(text);
        text.Append("}\n");
        return text.ToString();
    }

    /// <summary>
    /// The JSON of the object whose marker is at <paramref name="row"/>, followed by a comma and a line break.
    /// Marks every marker row it converts as done, in <paramref name="data"/> itself.
    /// </summary>
    public static string ParseClass(IReadOnlyList<string[]> data, int row)
    {
        var marker = data[row];
        var values = row + 1 < data.Count ? data[row + 1] : [];
        var text = new StringBuilder("{\n");
        marker[0] = _nullValue;
        for (var column = 1; column < marker.Length; column++)
            WriteMember(text, Key(marker[column]), column < values.Length ? values[column] : "");

        var nested = new OrderedDictionary<string, List<string>>();
        for (var next = row + 1; next < data.Count; next++)
        {
            var cells = data[next];
            if (IsEmpty(cells))
                continue;
            var type = GetTypeTitle(cells[0]);
            if (type == TypeTitle.ClassIn)
            {
                var name = ObjectName(cells[0]);
                AddToGroup(nested, name, ParseClass(data, next));
            }
            else if (type == TypeTitle.List)
            {
                text.Append(ParseList(data, next, 0));
            }
            else if (type == TypeTitle.End)
            {
                cells[0] = _nullValue;
                break;
            }
            else if (type == TypeTitle.Class)
            {
                break;
            }
        }
        WriteGroups(text, nested);
        RemoveTrailingComma(text);
        text.Append("},\n");
        return text.ToString();
    }

    /// <summary>
    /// The member text ("name":[...],) of the list whose marker is at <paramref name="row"/>; its columns are
    /// the marker row's cells after position <paramref name="cell"/> up to the first empty one. Marks the
    /// marker row as done, in <paramref name="data"/> itself.
    /// </summary>
    public static string ParseList(IReadOnlyList<string[]> data, int row, int cell)
    {
        var marker = data[row];
        var text = new StringBuilder();
        text.Append('"').Append(JsonText(ListName(marker[0]))).Append("\":[\n");
        marker[0] = _nullValue;

        var columns = new List<(int Index, string Key)>();
        for (var column = cell + 1; column < marker.Length && !string.IsNullOrEmpty(marker[column]); column++)
            columns.Add((column, Key(marker[column])));

        for (var next = row + 1; next < data.Count; next++)
        {
            var cells = data[next];
            if (IsEmpty(cells))
                continue;
            if (GetTypeTitle(cells[0]) is TypeTitle.Class or TypeTitle.ClassIn or TypeTitle.List or TypeTitle.End)
                break;
            text.Append("{\n");
            foreach (var (index, key) in columns)
                WriteMember(text, key, index < cells.Length ? cells[index] : "");
            RemoveTrailingComma(text);
            text.Append("},\n");
        }
        RemoveTrailingComma(text);
        text.Append("],\n");
        return text.ToString();
    }

    /// <summary>The marker kind of a first cell, whatever its case.</summary>
    public static TypeTitle GetTypeTitle(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return TypeTitle.NULL;
        var cell = data.ToUpperInvariant();
        if (cell.Contains("{CLASS_", StringComparison.Ordinal))
            return TypeTitle.Class;
        if (cell.Contains("CLASSIN_", StringComparison.Ordinal))
            return TypeTitle.ClassIn;
        if (cell.Contains("{END}", StringComparison.Ordinal))
            return TypeTitle.End;
        if (cell.Contains("{LIST_", StringComparison.Ordinal))
            return TypeTitle.List;
        if (cell.Contains(_nullValue, StringComparison.Ordinal))
            return TypeTitle.NullValue;
        return TypeTitle.NULL;
    }

    // Only the exact-case prefixes are cut: "{class_Room}" keeps its marker text as its name.
    private static string ObjectName(string marker) =>
        marker.Replace("{ClassIn_", "", StringComparison.Ordinal)
            .Replace("{Class_", "", StringComparison.Ordinal)
            .Replace("}", "", StringComparison.Ordinal);

    private static string ListName(string marker) =>
        marker.Replace("{", "", StringComparison.Ordinal)
            .Replace("}", "", StringComparison.Ordinal)
            .Replace("_", "", StringComparison.Ordinal);

    private static string Key(string? name) =>
        (name ?? "").Replace(" ", "", StringComparison.Ordinal).Replace("_", "", StringComparison.Ordinal);

    private static bool IsEmpty(string[]? cells) => cells is null || cells.All(string.IsNullOrEmpty);

    private static void AddToGroup(OrderedDictionary<string, List<string>> groups, string name, string json)
    {
        if (!groups.TryGetValue(name, out var objects))
            groups.Add(name, objects = new List<string>());
        objects.Add(json);
    }

    // One object of a name is written under that name; several become an array named "List" + name.
    private static void WriteGroups(StringBuilder text, OrderedDictionary<string, List<string>> groups)
    {
        foreach (var (name, objects) in groups)
        {
            if (objects.Count == 1)
            {
                text.Append('"').Append(JsonText(name)).Append("\":\n").Append(objects[0]);
                continue;
            }
            text.Append("\"List").Append(JsonText(name)).Append("\":[\n");
            foreach (var json in objects)
                text.Append(json);
            RemoveTrailingComma(text);
            text.Append("],\n");
        }
    }

    private static void WriteMember(StringBuilder text, string key, string? value) =>
        text.Append('"').Append(JsonText(key)).Append("\":\"").Append(JsonText(value ?? "")).Append("\",\n");

    private static void RemoveTrailingComma(StringBuilder text)
    {
        if (text.Length >= 2 && text[^2] == ',' && text[^1] == '\n')
            text.Remove(text.Length - 2, 1);
    }

    /// <summary>
    /// A cell's text as the inside of a JSON string. Escape sequences the author wrote (\n, \", \u00e9) pass
    /// through as they are; what could never stand inside a JSON string is escaped: a bare quote, a line
    /// break or other control character typed into the cell, and a backslash that starts no sequence (at
    /// the very end, or before a control character).
    /// </summary>
    private static string JsonText(string text)
    {
        if (!text.Any(c => c is '"' or '\\' || char.IsControl(c)))
            return text;

        var escaped = new StringBuilder(text.Length + 8);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\\')
            {
                if (i + 1 < text.Length && !char.IsControl(text[i + 1]))
                    escaped.Append(c).Append(text[++i]);
                else
                    escaped.Append(@"\\");
            }
            else if (c == '"')
            {
                escaped.Append("\\\"");
            }
            else if (char.IsControl(c))
            {
                escaped.Append(c switch
                {
                    '\n' => @"\n",
                    '\r' => @"\r",
                    '\t' => @"\t",
                    _ => $"\\u{(int)c:x4}",
                });
            }
            else
            {
                escaped.Append(c);
            }
        }
        return escaped.ToString();
    }
}
