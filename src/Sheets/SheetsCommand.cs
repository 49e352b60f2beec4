/*
 * Carries one sheet from an input file to JSON text. Run parses the arguments against the command
 * that Create builds, and its action calls Convert, which settles the format, reads the file,
 * turns it into rows, converts and checks them, and only then writes. Each stage that fails prints
 * one line to the error writer and returns its own ExitCode value, so a rejected sheet leaves the
 * output file untouched.
 */
using System.CommandLine;
using System.Text.Json;
using Engine.Stores;
using MirtLibrary.GoogleSheets;

namespace Sheets;

/// <summary>
/// The command line of the tool: converts one configuration sheet (CSV, or the spreadsheet service's JSON
/// export) to the game's JSON text, on standard output or into a file.
/// </summary>
internal static class SheetsCommand
{
    /// <summary>
    /// The writers travel in the invocation configuration and come back to Convert through the
    /// parse result, so a caller can capture both streams without touching the console.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error) =>
        Create().Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = error });

    public static RootCommand Create()
    {
        var input = new Argument<FileInfo>("input")
        {
            Description = "The sheet to convert: a CSV file, or the spreadsheet service's JSON export of one sheet.",
        };
        var outputFile = new Option<FileInfo?>("--output", "-o")
        {
            Description = "Write the JSON into this file instead of standard output.",
            HelpName = "FILE",
        };
        var format = new Option<string?>("--format", "-f")
        {
            Description = "The format of the input; by default taken from its extension (.csv or .json).",
        };
        // Other values fail while parsing, so Convert sees null, csv or json here.
        format.AcceptOnlyFromAmong("csv", "json");

        var command = new RootCommand("Converts a configuration sheet into JSON.") { input, outputFile, format };
        // The number Convert returns becomes the result of Invoke, and so the exit code of the
        // process.
        command.SetAction(result => Convert(
            result.GetValue(input)!,
            result.GetValue(outputFile),
            result.GetValue(format),
            result.InvocationConfiguration.Output,
            result.InvocationConfiguration.Error));
        return command;
    }

    private static int Convert(FileInfo input, FileInfo? outputFile, string? format, TextWriter output, TextWriter error)
    {
        // Settled before the disk is touched: a missing file named sheet.txt is reported as a
        // usage error, not as a missing input.
        if (!TryGetFormat(input, format, out var inputFormat))
        {
            error.WriteLine($"error: cannot tell the format of '{input.FullName}' from its extension; pass --format csv or --format json.");
            return ExitCode.Usage;
        }

        // Reading a folder as a file fails with an access error, which would mislead the user;
        // this check names the real cause.
        if (Directory.Exists(input.FullName))
        {
            error.WriteLine($"error: '{input.FullName}' is a folder, not a file.");
            return ExitCode.Input;
        }
        string text;
        // Both not-found exceptions derive from IOException, so their handler has to stand before
        // the general one.
        try
        {
            text = File.ReadAllText(input.FullName);
        }
        catch (Exception readError) when (readError is FileNotFoundException or DirectoryNotFoundException)
        {
            error.WriteLine($"error: input file '{input.FullName}' does not exist.");
            return ExitCode.Input;
        }
        catch (Exception readError) when (readError is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot read input file '{input.FullName}': {readError.Message}");
            return ExitCode.Input;
        }

        string json;
        try
        {
            // Both readers give the same shape, a list of string arrays, so the steps below do not
            // depend on the format.
            var rows = inputFormat == InputFormat.Csv ? CsvSheetReader.Read(text) : JsonSheetReader.Read(text);
            // A null result joins the malformed sheets in the handler below and ends with the
            // input code.
            json = ParseGoogleSpreadsheet.Parse(rows)
                   ?? throw new SheetReadException("the sheet has no rows");
            CheckJson(json);
        }
        catch (SheetReadException sheetError)
        {
            error.WriteLine($"error: '{input.FullName}': {sheetError.Message}");
            return ExitCode.Input;
        }

        if (outputFile is null)
        {
            // No line break is added, so standard output carries the same text as the file would.
            output.Write(json);
            return ExitCode.Success;
        }
        try
        {
            AtomicFile.WriteAllText(outputFile.FullName, json);
        }
        catch (Exception writeError) when (writeError is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot write '{outputFile.FullName}': {writeError.Message}");
            return ExitCode.Output;
        }
        return ExitCode.Success;
    }

    /// <summary>
    /// Prefers the given format over the extension and ignores case: "Sheet.CSV" gives "CSV", which
    /// matches csv. A name without an extension gives an empty string, which matches neither.
    /// </summary>
    private static bool TryGetFormat(FileInfo input, string? format, out InputFormat inputFormat)
    {
        var name = format ?? input.Extension.TrimStart('.');
        if (name.Equals("csv", StringComparison.OrdinalIgnoreCase))
        {
            inputFormat = InputFormat.Csv;
            return true;
        }
        // Set even when the name is not json, because an out parameter needs a value; callers may
        // use it only when the result is true.
        inputFormat = InputFormat.Json;
        return name.Equals("json", StringComparison.OrdinalIgnoreCase);
    }

    // Cells pass their own escape sequences through; one that JSON does not know would break the game's loading.
    private static void CheckJson(string json)
    {
        try
        {
            // Parsed only to see whether it throws; the document itself is dropped at once.
            using var _ = JsonDocument.Parse(json);
        }
        catch (JsonException error)
        {
            throw new SheetReadException(
                $"it converts to invalid JSON ({error.Message}); look for a backslash in a cell that starts no JSON escape", error);
        }
    }
}
