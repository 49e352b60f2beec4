/*
 * Checks how CsvSheetReader turns CSV text into rows of cells: padding, quoting, separators and
 * the error for broken input.
 */
namespace Sheets.Tests;

public class CsvSheetReaderTests
{
    [Fact]
    public void Rows_keep_their_own_lengths_without_the_padding_of_the_export()
    {
        // Trailing empty cells go, leading ones stay. The empty line and the line of commas
        // together yield only one empty row.
        var rows = CsvSheetReader.Read("{Class_A},x,y,,\n,1,,,\n\n,,,,\n{END},,,,\n");

        Assert.Equal(
            [["{Class_A}", "x", "y"], ["", "1"], [], ["{END}"]],
            rows);
    }

    [Fact]
    public void Quoted_cells_keep_separators_quotes_and_line_breaks()
    {
        var rows = CsvSheetReader.Read("\"a,b\",\"say \"\"hi\"\"\",\"two\nlines\"\n");

        Assert.Equal([["a,b", "say \"hi\"", "two\nlines"]], rows);
    }

    [Fact]
    public void Semicolons_are_cell_text_and_not_separators()
    {
        var rows = CsvSheetReader.Read("{Class_Spot},Position\n,3;4\n");

        Assert.Equal([["{Class_Spot}", "Position"], ["", "3;4"]], rows);
    }

    [Fact]
    public void An_unclosed_quote_is_reported_with_its_line()
    {
        var error = Assert.Throws<SheetReadException>(() => CsvSheetReader.Read("a,b\nc,\"open\nd,e\n"));

        Assert.Contains("line 2", error.Message);
    }
}
