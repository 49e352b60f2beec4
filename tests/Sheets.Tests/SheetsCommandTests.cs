/*
 * Runs the whole sheet conversion through SheetsCommand.Run, with real files in a temporary folder
 * and string writers in place of the console streams. Each test writes an input, runs the command
 * and checks the exit code together with both texts. The codes seen here are 0 for success, 1 for
 * wrong usage, 2 for an input that cannot be read or converted and 3 for an output that cannot be
 * written.
 */
namespace Sheets.Tests;

public sealed class SheetsCommandTests : IDisposable
{
    /// <summary>
    /// Holds the awkward cells on purpose: a comma inside quotes, a doubled quote and rows padded
    /// with empty cells.
    /// </summary>
    private const string RoomsCsv = """
        {Class_Room},Id,Display Name,,,
        ,1,"Cafe, upstairs",,,
        {List_Items},Id,Price,,,
        ,10,100,,,
        ,11,"2""000",,,
        {END},,,,,
        """;

    /// <summary>
    /// What every successful conversion here must produce, character for character. {Class_Room}
    /// becomes the key Room, {List_Items} the array ListItems, and "Display Name" loses its space.
    /// Numbers are written as strings, and the cell 2"000 gets its quote escaped. The blank last
    /// line makes the text end with a line break.
    /// </summary>
    private const string RoomsJson = """
        {
        "Room":
        {
        "Id":"1",
        "DisplayName":"Cafe, upstairs",
        "ListItems":[
        {
        "Id":"10",
        "Price":"100"
        },
        {
        "Id":"11",
        "Price":"2\"000"
        }
        ]
        }
        }

        """;

    private readonly TemporaryFolder _folder = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose() => _folder.Dispose();

    private int Run(params string[] args) => SheetsCommand.Run(args, _output, _error);

    [Fact]
    public void A_csv_sheet_is_written_to_standard_output()
    {
        var input = _folder.Write("rooms.csv", RoomsCsv);

        var code = Run(input);

        Assert.Equal(0, code);
        Assert.Equal(RoomsJson, _output.ToString());
        Assert.Empty(_error.ToString());
    }

    [Fact]
    public void The_spreadsheet_services_export_converts_like_the_csv()
    {
        // Differs from the CSV in form only: a bare number, a null cell, rows of unequal length
        // and an empty row must all lead to the same JSON.
        var input = _folder.Write("rooms.json", """
            {
              "sheet": "Rooms",
              "values": [
                ["{Class_Room}", "Id", "Display Name"],
                ["", 1, "Cafe, upstairs"],
                ["{List_Items}", "Id", "Price"],
                [null, "10", "100"],
                ["", "11", "2\"000"],
                [],
                ["{END}"]
              ]
            }
            """);

        var code = Run(input);

        Assert.Equal(0, code);
        Assert.Equal(RoomsJson, _output.ToString());
    }

    [Fact]
    public void The_json_is_written_into_the_output_file_and_not_to_standard_output()
    {
        var input = _folder.Write("rooms.csv", RoomsCsv);
        // The folder "out" does not exist yet, so the command has to create it before writing.
        var target = Path.Combine(_folder.Path, "out", "rooms.json");

        var code = Run(input, "--output", target);

        Assert.Equal(0, code);
        Assert.Equal(RoomsJson, File.ReadAllText(target));
        Assert.Empty(_output.ToString());
    }

    /// <summary>
    /// The first case has an extension that decides nothing, the second one that points to the
    /// wrong reader; the option must win in both.
    /// </summary>
    [Theory]
    [InlineData("csv", "rooms.txt", RoomsCsv)]
    [InlineData("json", "rooms.csv", """{"values":[["{Class_Room}","Id","Display Name"],["","1","Cafe, upstairs"],["{List_Items}","Id","Price"],["","10","100"],["","11","2\"000"]]}""")]
    public void The_format_option_overrides_the_extension(string format, string name, string contents)
    {
        var input = _folder.Write(name, contents);

        var code = Run(input, "--format", format);

        Assert.Equal(0, code);
        Assert.Equal(RoomsJson, _output.ToString());
    }

    [Fact]
    public void An_input_without_a_known_extension_needs_the_format_option()
    {
        var input = _folder.Write("rooms.txt", RoomsCsv);

        var code = Run(input);

        Assert.Equal(1, code);
        Assert.Contains("--format", _error.ToString());
        // Nothing may reach standard output on failure, since a caller could be redirecting it
        // into a file.
        Assert.Empty(_output.ToString());
    }

    [Fact]
    public void An_unknown_format_is_a_usage_error()
    {
        var input = _folder.Write("rooms.csv", RoomsCsv);

        var code = Run(input, "--format", "xlsx");

        Assert.Equal(1, code);
        Assert.Contains("xlsx", _error.ToString());
    }

    [Fact]
    public void A_missing_input_file_is_reported_by_name()
    {
        var missing = Path.Combine(_folder.Path, "missing.csv");

        var code = Run(missing);

        Assert.Equal(2, code);
        // Trim removes the line end, so the rest of the message is compared exactly.
        Assert.Equal($"error: input file '{missing}' does not exist.", _error.ToString().Trim());
        Assert.Empty(_output.ToString());
    }

    [Fact]
    public void A_folder_given_as_input_is_reported()
    {
        // Named like a CSV file, so the extension is accepted and the run gets as far as finding a
        // folder.
        var folder = Directory.CreateDirectory(Path.Combine(_folder.Path, "sheet.csv")).FullName;

        var code = Run(folder);

        Assert.Equal(2, code);
        Assert.Contains("is a folder", _error.ToString());
    }

    [SkippableFact]
    public void An_unreadable_input_file_is_reported()
    {
        if (OperatingSystem.IsWindows())
        {
            // Skip.If throws here, so the return is not reached when run; it shows static analysis
            // that the Unix-only call below is kept off Windows.
            Skip.If(true, "the test locks the file with Unix permissions");
            return;
        }
        Skip.If(Environment.UserName == "root", "file permissions do not stop the root user");
        var input = _folder.Write("locked.csv", RoomsCsv);
        // Takes read access even from the owner. Deleting the file afterwards still works, because
        // that depends on the rights of the folder.
        File.SetUnixFileMode(input, UnixFileMode.None);

        var code = Run(input);

        Assert.Equal(2, code);
        Assert.Contains($"cannot read input file '{input}'", _error.ToString());
    }

    /// <summary>
    /// Each case pairs an input with a part of the message it must cause, from text that does not
    /// parse to JSON of the wrong shape. In escape.csv the CSV is well formed, but its backslash
    /// reaches the JSON as \d, which is no valid escape, so the failure comes only after
    /// conversion.
    /// </summary>
    [Theory]
    [InlineData("broken.json", "{\"values\": [", "not a sheet export")]
    [InlineData("list.json", "[1, 2]", "found an array")]
    [InlineData("cells.json", """{"values": [[{"a": 1}]]}""", "A cell must be a string")]
    [InlineData("meta.json", """{"sheets": [{"properties": {"title": "Rooms"}}, {"properties": {"title": "Items"}}]}""", "\"Rooms\", \"Items\"")]
    [InlineData("other.json", """{"range": "A1:B2"}""", "expected an object with \"values\"")]
    [InlineData("quote.csv", "{Class_A},x\n,\"open", "malformed CSV")]
    [InlineData("empty.csv", "", "no rows")]
    [InlineData("escape.csv", "{Class_A},x\n,C:\\dir", "invalid JSON")]
    public void An_input_that_is_not_a_convertible_sheet_is_reported(string name, string contents, string message)
    {
        var input = _folder.Write(name, contents);

        var code = Run(input);

        Assert.Equal(2, code);
        Assert.Contains(message, _error.ToString());
        Assert.Contains(input, _error.ToString());
        Assert.Empty(_output.ToString());
    }

    [Fact]
    public void An_output_file_that_cannot_be_written_is_reported()
    {
        var input = _folder.Write("rooms.csv", RoomsCsv);
        // A plain file used as the parent folder makes the write fail without relying on
        // permissions.
        var blocker = _folder.Write("blocker", "a file where a folder should be");
        var target = Path.Combine(blocker, "rooms.json");

        var code = Run(input, "-o", target);

        Assert.Equal(3, code);
        Assert.Contains($"cannot write '{target}'", _error.ToString());
    }

    [Fact]
    public void Help_names_the_argument_and_the_options()
    {
        var code = Run("--help");

        var help = _output.ToString();
        Assert.Equal(0, code);
        Assert.Contains("<input>", help);
        Assert.Contains("--output", help);
        Assert.Contains("--format", help);
    }

    [Fact]
    public void Without_an_input_the_tool_reports_a_usage_error()
    {
        var code = Run();

        Assert.Equal(1, code);
        // Only the presence of a message is checked, so its wording is free to change.
        Assert.NotEmpty(_error.ToString());
    }
}
