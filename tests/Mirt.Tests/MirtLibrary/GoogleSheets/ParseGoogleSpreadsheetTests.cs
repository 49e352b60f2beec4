/*
 * Checks how a sheet, given as rows of cells, becomes JSON text. Marker cells in the first column,
 * such as {Class_Room}, {List_Items} and {END}, open and close blocks; the other cells of a marker
 * row are the property names, and the rows below hold the values. The cases in Sheets run through
 * Parse and are compared as whole text, so line breaks, order and commas count. Further tests call
 * ParseClass, ParseList and GetTypeTitle directly, to pin down the rewriting of marker cells and
 * the column offset that the full output does not show.
 */
using System.Text.Json;
using MirtLibrary.GoogleSheets;

namespace Mirt.Tests.MirtLibrary.GoogleSheets;

public class ParseGoogleSpreadsheetTests
{
    /// <summary>
    /// Holds a case name, the rows and the expected text without its last line break. Raw string
    /// literals take their line breaks from the source, and the parser writes \n, so this file has
    /// to be saved with LF endings. In the nested case ListItems comes before Admin although its
    /// rows come later, because lists are written at once and objects after them. The empty row
    /// there adds no entry, while the row starting with "ignored" does: text in the first column
    /// that is no marker does not stop a row from being data.
    /// </summary>
    public static TheoryData<string, string[][], string> Sheets => new()
    {
        {
            "one object, names lose spaces and underscores",
            [
                ["{Class_Room}", "Id", "Display Name", "max_level"],
                ["", "1", "Cafe", "10"],
                ["{END}"],
            ],
            """
            {
            "Room":
            {
            "Id":"1",
            "DisplayName":"Cafe",
            "maxlevel":"10"
            }
            }
            """
        },
        {
            "two objects of one name become a list",
            [
                ["{Class_Room}", "Id"],
                ["", "1"],
                ["{END}"],
                ["{Class_Room}", "Id"],
                ["", "2"],
                ["{END}"],
            ],
            """
            {
            "ListRoom":[
            {
            "Id":"1"
            },
            {
            "Id":"2"
            }
            ]
            }
            """
        },
        {
            "a short value row gives empty strings",
            [
                ["{Class_Item}", "Id", "Price", "Name"],
                ["", "4"],
            ],
            """
            {
            "Item":
            {
            "Id":"4",
            "Price":"",
            "Name":""
            }
            }
            """
        },
        {
            "lower-case markers keep their marker text as name",
            [
                ["{class_Room}", "Id"],
                ["", "1"],
                ["{end}"],
                ["{list_rooms}", "Id"],
                ["", "7"],
            ],
            """
            {
            "listrooms":[
            {
            "Id":"7"
            }
            ],
            "{class_Room":
            {
            "Id":"1"
            }
            }
            """
        },
        {
            "nested object and list are converted once, inside their object",
            [
                ["{Class_Room}", "Id"],
                ["", "1"],
                ["{ClassIn_Admin}", "Level", "Bonus"],
                ["", "2", "1.5"],
                ["{END}"],
                ["{List_Items}", "Id", "Price"],
                ["", "10", "100"],
                [],
                ["ignored", "11", "200"],
                ["{END}"],
            ],
            """
            {
            "Room":
            {
            "Id":"1",
            "ListItems":[
            {
            "Id":"10",
            "Price":"100"
            },
            {
            "Id":"11",
            "Price":"200"
            }
            ],
            "Admin":
            {
            "Level":"2",
            "Bonus":"1.5"
            }
            }
            }
            """
        },
        {
            "a list followed at once by a marker is empty; columns stop at the first empty cell",
            [
                ["{List_Empty}", "A"],
                ["{List_Full}", "A", "B", "", "Ignored"],
                ["", "x", "y", "z"],
            ],
            """
            {
            "ListEmpty":[
            ],
            "ListFull":[
            {
            "A":"x",
            "B":"y"
            }
            ]
            }
            """
        },
        {
            "lists are written as they come, objects after them; an object marker ends a list and an object",
            [
                ["{Class_A}", "x"],
                ["", "1"],
                ["{END}"],
                ["{List_L}", "y"],
                ["", "2"],
                ["{Class_B}", "z"],
                ["", "3"],
                ["{Class_C}", "w"],
                ["", "4"],
            ],
            """
            {
            "ListL":[
            {
            "y":"2"
            }
            ],
            "A":
            {
            "x":"1"
            },
            "B":
            {
            "z":"3"
            },
            "C":
            {
            "w":"4"
            }
            }
            """
        },
        {
            "two nested objects of one name become a nested list",
            [
                ["{Class_Runway}", "Id"],
                ["", "1"],
                ["{ClassIn_Slot}", "Hour"],
                ["", "6"],
                ["{END}"],
                ["{ClassIn_Slot}", "Hour"],
                ["", "7"],
                ["{END}"],
                ["{END}"],
            ],
            """
            {
            "Runway":
            {
            "Id":"1",
            "ListSlot":[
            {
            "Hour":"6"
            },
            {
            "Hour":"7"
            }
            ]
            }
            }
            """
        },
        {
            "quotes and line breaks typed into cells are escaped, written escapes pass through",
            [
                ["{Class_Text}", "Body", "Hint", "Tail"],
                ["", "Say \"hi\"\nnow", @"a\nb \u00e9", @"ends\"],
            ],
            """
            {
            "Text":
            {
            "Body":"Say \"hi\"\nnow",
            "Hint":"a\nb \u00e9",
            "Tail":"ends\\"
            }
            }
            """
        },
        {
            "a sheet without markers is an empty object",
            [
                ["just", "notes"],
                [],
                ["{NULL}", "skipped"],
            ],
            """
            {
            }
            """
        },
    };

    // The first column names the case in the test list.
    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_sheet_converts_to_the_expected_json(string _, string[][] rows, string expected)
    {
        // Marker rows without {END} are valid input too: the next marker or the end of the rows
        // closes the block, as in the Item case.
        var json = ParseGoogleSpreadsheet.Parse(rows);

        // The raw literal stops before its closing line break, which the parser does write, so it
        // is added here.
        Assert.Equal(expected + "\n", json);
        // JsonDocument rejects trailing commas by default, so this proves that the comma
        // ParseClass and ParseList leave behind their text is gone from the full output.
        using var document = JsonDocument.Parse(json!);
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
    }

    /// <summary>
    /// Null and an empty array both give null, unlike a sheet that has rows but no markers, which
    /// gives an empty object.
    /// </summary>
    [Fact]
    public void No_rows_give_no_text()
    {
        Assert.Null(ParseGoogleSpreadsheet.Parse(null));
        Assert.Null(ParseGoogleSpreadsheet.Parse([]));
    }

    /// <summary>
    /// ParseClass overwrites marker cells with {NULL}, so Parse must keep those writes away from
    /// the caller's arrays, the inner ones included.
    /// </summary>
    [Fact]
    public void Parse_leaves_the_given_rows_unchanged()
    {
        string[][] rows = [["{Class_Room}", "Id"], ["", "1"], ["{END}"]];

        var first = ParseGoogleSpreadsheet.Parse(rows);
        var second = ParseGoogleSpreadsheet.Parse(rows);

        // Had the first call changed the rows, the second would find {NULL} in place of its
        // markers and give an empty object.
        Assert.Equal(first, second);
        Assert.Equal("{Class_Room}", rows[0][0]);
        Assert.Equal("{END}", rows[2][0]);
    }

    /// <summary>
    /// The {NULL} marks are how a converted block is kept from being converted again: a later pass
    /// over the same rows skips them. Rows 0, 2 and 4 belong to the object and are marked; row 5
    /// comes after its {END} and stays open for conversion.
    /// </summary>
    [Fact]
    public void Converting_an_object_marks_its_marker_rows_as_done()
    {
        List<string[]> rows = [["{Class_Room}", "Id"], ["", "1"], ["{List_L}", "a"], ["", "2"], ["{END}"], ["{List_M}", "b"]];

        var json = ParseGoogleSpreadsheet.ParseClass(rows, 0);

        // The text starts at the brace, without the name Room, and ends in a comma, so the caller
        // has to add the first and deal with the second.
        Assert.Equal("{\n\"Id\":\"1\",\n\"ListL\":[\n{\n\"a\":\"2\"\n}\n]\n},\n", json);
        Assert.Equal(["{NULL}", "", "{NULL}", "", "{NULL}", "{List_M}"], rows.Select(r => r[0]));
    }

    /// <summary>
    /// The last argument is the index of the cell before the first column to read. With 2, the
    /// cells up to "b" are passed over and reading starts at index 3, which leaves "c" with its
    /// value "3". The list name still comes from the marker in cell 0.
    /// </summary>
    [Fact]
    public void A_list_reads_its_columns_after_the_given_cell()
    {
        List<string[]> rows = [["{List_L}", "a", "b", "c"], ["", "1", "2", "3"]];

        var json = ParseGoogleSpreadsheet.ParseList(rows, 0, 2);

        Assert.Equal("\"ListL\":[\n{\n\"c\":\"3\"\n}\n],\n", json);
    }

    /// <summary>
    /// Matching ignores case and finds a marker inside longer text, as in "see {end} here". Class,
    /// ClassIn and List need the underscore, so "{Class}" is no marker. NullValue stands for a
    /// {NULL} cell, whereas NULL means that no marker was found, also for an empty or null cell.
    /// </summary>
    [Theory]
    [InlineData("{Class_Room}", TypeTitle.Class)]
    [InlineData("{class_room}", TypeTitle.Class)]
    [InlineData("{ClassIn_Admin}", TypeTitle.ClassIn)]
    [InlineData("{classin_admin}", TypeTitle.ClassIn)]
    [InlineData("{END}", TypeTitle.End)]
    [InlineData("see {end} here", TypeTitle.End)]
    [InlineData("{List_Items}", TypeTitle.List)]
    [InlineData("{LIST_items}", TypeTitle.List)]
    [InlineData("{NULL}", TypeTitle.NullValue)]
    [InlineData("Room", TypeTitle.NULL)]
    [InlineData("{Class}", TypeTitle.NULL)]
    [InlineData("", TypeTitle.NULL)]
    [InlineData(null, TypeTitle.NULL)]
    public void Marker_kinds(string? cell, TypeTitle expected)
    {
        Assert.Equal(expected, ParseGoogleSpreadsheet.GetTypeTitle(cell));
    }
}
