/*
 * Breaks a private copy of the shipped layout in one way per case and checks the LayoutException
 * that loading it raises. Cases holds the breaks with the entry and problem each must report,
 * CaseNames feeds their names to the theory, and the theory breaks the copy, loads it and
 * compares. Two further tests cover the fixture's own rewriting of the file and the line number
 * given for malformed JSON. No state passes between cases, since each makes its own LayoutFixture
 * and disposes of it.
 */
using System.Text.Json.Nodes;
using Game.Layout;

namespace Game.Tests.Layout;

/// <summary>
/// Each kind of broken layout stops start-up with one message that names the layout file, the entry and what is
/// wrong there, whether the text cannot be read or the layout does not fit the configuration.
/// </summary>
public sealed class BrokenLayoutTests
{
    /// <summary>
    /// Break changes the file through its JSON tree, or as raw text where a tree will not do, such
    /// as a name written twice. Entry must match the reported entry exactly, while Problem need
    /// only be a part of the reported problem, so it can stop short of details such as the number
    /// of spots needed.
    /// </summary>
    private sealed record BrokenCase(Action<LayoutFixture> Break, string Entry, string Problem);

    /// <summary>
    /// The cases rely on the order and ids of the shipped layout: Rooms[4] is room 101 and Rooms[5]
    /// is room 102, so removing index 5 must report room 102 as left out. Reordering the shipped
    /// rooms means changing both the edits and the expected entries. Entries also come in two
    /// forms: a mismatch with the configuration carries the id, as in "Rooms[4] (room
    /// 101).Content", while a fault in how a field is written gives the bare path, as in
    /// "Rooms[4].Kind".
    /// </summary>
    private static readonly Dictionary<string, BrokenCase> Cases = new()
    {
        // Rooms against their configurations.
        ["room id no configuration has"] = new(f => f.Edit(l => l["Rooms"]![4]!["Id"] = 999),
            "Rooms[4] (room 999)", "no room configuration has the id 999"),
        ["room laid out twice"] = new(f => f.Edit(l => l["Rooms"]![5]!["Id"] = 101),
            "Rooms[5] (room 101)", "room 101 is laid out twice, also at Rooms[4]"),
        ["configured room left out"] = new(f => f.Edit(l => l["Rooms"]!.AsArray().RemoveAt(5)),
            "Rooms", "room 102 of the configuration has no place in the layout"),
        ["place for an item the room does not have"] = new(f => f.Edit(l => l["Rooms"]![4]!["Content"]!["Places"]![2]!["Item"] = 99),
            "Rooms[4] (room 101).Content.Places[2] (item 99)", "room 101 has no content item with the id 99"),
        ["desk for a service place the room does not have"] = new(f => f.Edit(l => l["Rooms"]![4]!["Service"]!["Places"]![1]!["Id"] = 9),
            "Rooms[4] (room 101).Service.Places[1] (desk 9)", "room 101 has no service place with the id 9"),
        ["seat off the walkable floor"] = new(
            f => f.Edit(l => l["Rooms"]![4]!["Content"]!["Places"]![0]!["Spots"]![0]!["Points"]![0] = new JsonArray(-100, -100)),
            "Rooms[4] (room 101).Content.Places[0] (item 1).Spots[0][0]", "[-100, -100] is off the walkable floor"),
        ["entrance through a room the layout lacks"] = new(f => f.Edit(l => l["Entrance"]!["TicketRoom"] = 999),
            "Entrance.TicketRoom", "room 999 is not a room of the layout"),
        ["street that is no room"] = new(f => f.Edit(l => l["Street"]!["Room"] = 999),
            "Street.Room", "room 999 is not a room of the layout"),

        // Ways that lead nowhere.
        ["way leading on to a way that does not exist"] = new(f => f.Edit(l => l["Ways"]!["exit-west"]!["Next"] = "street-nowhere"),
            "Ways.exit-west.Next", "'street-nowhere' is not a way of the layout"),
        ["way point off the walkable floor"] = new(f => f.Edit(l => l["Ways"]!["exit-west"]!["Points"]![1] = new JsonArray(-100, 0)),
            "Ways.exit-west.Points[1]", "[-100, 0] is off the walkable floor"),
        ["way joining a point its next way lacks"] = new(f => f.Edit(l => l["Ways"]!["exit-west"]!["NextPoint"] = 7),
            "Ways.exit-west.NextPoint", "way 'street-left-out' has no point 7: it has 3"),
        ["way that ends off the street"] = new(f => f.Edit(l => l["Ways"]!["exit-west"]!.AsObject().Remove("Next")),
            "Ways.exit-west", "the way leads nowhere: it ends at 'exit-west'"),
        ["ways leading round in a circle"] = new(f => f.Edit(l =>
        {
            // Both ways have to be redirected to close the loop: exit-west leads to exit-east,
            // which leads back to exit-west. With the first change alone, exit-east would still
            // lead where the shipped layout sends it. The loop is expected to be reported at
            // exit-west.
            l["Ways"]!["exit-west"]!["Next"] = "exit-east";
            l["Ways"]!["exit-east"]!["Next"] = "exit-west";
        }), "Ways.exit-west", "leads round in a circle"),
        ["street way that does not exist"] = new(f => f.Edit(l => l["Street"]!["LeftIntoWays"]![0] = "nowhere"),
            "Street.LeftIntoWays[0]", "'nowhere' is not a way of the layout"),
        ["load point on a way that does not exist"] = new(f => f.Edit(l => l["Street"]!["LoadPoints"]![0]!["Way"] = "nowhere"),
            "Street.LoadPoints[0].Way", "'nowhere' is not a way of the layout"),
        ["exit by a way that does not exist"] = new(f => f.Edit(l => l["Exits"]![0]!["Ways"]![0] = "nowhere"),
            "Exits[0].Ways[0]", "'nowhere' is not a way of the layout"),
        ["exit by a way into the building"] = new(f => f.Edit(l => l["Exits"]![0]!["Ways"]![0] = "street-left-in-near"),
            "Exits[0].Ways[0]", "way 'street-left-in-near' must lead away from the building"),

        // Runways and helipads.
        ["runway without a boarding place"] = new(f => f.Edit(l => l["Runways"]![0]!.AsObject().Remove("Boarding")),
            "Runways[0] (runway 1)", "the runway has no boarding place"),
        ["boarding place smaller than the largest airplane"] = new(f => f.Edit(l => l["Runways"]![0]!["Boarding"]!["Spots"]!["Rows"] = 1),
            "Runways[0] (runway 1).Boarding.Spots", "it has 20 spots; it needs at least"),
        ["runway id no configuration has"] = new(f => f.Edit(l => l["Runways"]![0]!["Id"] = 9),
            "Runways[0] (runway 9)", "no runway configuration has the id 9"),
        ["configured runway left out"] = new(f => f.Edit(l => l["Runways"]!.AsArray().RemoveAt(2)),
            "Runways", "runway 3 of the configuration has no place in the layout"),
        ["runway path without points"] = new(f => f.Edit(l => l["Runways"]![1]!["StartPath"] = new JsonArray()),
            "Runways[1] (runway 2).StartPath", "the path has no points"),
        ["helipad without a boarding place"] = new(f => f.Edit(l => l["Helipads"]![0]!.AsObject().Remove("Boarding")),
            "Helipads[0] (helipad 1)", "the helipad has no boarding place"),
        ["helipad id no configuration has"] = new(f => f.Edit(l => l["Helipads"]![0]!["Id"] = 9),
            "Helipads[0] (helipad 9)", "no helipad configuration has the id 9"),
        ["helipad door off the walkable floor"] = new(f => f.Edit(l => l["Helipads"]![0]!["Boarding"]!["Door"] = new JsonArray(-100, -100)),
            "Helipads[0] (helipad 1).Boarding.Door", "is off the walkable floor"),
        ["helipad without a pad"] = new(f => f.Edit(l => l["Helipads"]![0]!["PadSize"] = 0),
            "Helipads[0] (helipad 1).PadSize", "the pad size is 0"),

        // Spots and machines.
        ["grid of spots too large to lay out"] = new(f => f.Edit(l =>
        {
            // Either number alone is already above the limit of 10000 named in the message, and
            // their product, 10,000,000,000, does not fit in a 32-bit int.
            l["Runways"]![0]!["Boarding"]!["Spots"]!["Count"] = 100_000;
            l["Runways"]![0]!["Boarding"]!["Spots"]!["Rows"] = 100_000;
        }), "Runways[0] (runway 1).Boarding.Spots", "more than 10000 spots"),
        ["spots both listed and laid out as a grid"] = new(
            f => f.Edit(l => l["Runways"]![0]!["Boarding"]!["Spots"]!["Points"] = new JsonArray(new JsonArray(-22, 30))),
            "Runways[0] (runway 1).Boarding.Spots", "write one of the two"),
        ["vending machine in a room that does not exist"] = new(f => f.Edit(l => l["VendingMachines"]![0]!["Room"] = 999),
            "VendingMachines[0] (machine 1).Room", "no room configuration has the id 999"),
        ["rubbish bin on an item its room does not have"] = new(f => f.Edit(l => l["RubbishBins"]![0]!["Item"] = 99),
            "RubbishBins[0] (bin 1).Item", "room 2 has no content item with the id 99"),

        // How the file is written.
        ["missing field"] = new(f => f.Edit(l => l["Rooms"]![4]!.AsObject().Remove("Kind")),
            "Rooms[4].Kind", "the field is required but missing"),
        ["missing top-level field"] = new(f => f.Edit(l => l.Remove("Street")),
            "Street", "the field is required but missing"),
        ["text where a number belongs"] = new(f => f.Edit(l => l["Rooms"]![4]!["Id"] = "cafe"),
            "Rooms[4].Id", "the value is not a whole number"),
        ["text where true or false belongs"] = new(f => f.Edit(l => l["Grounds"]![0]!["IsWalkable"] = "no"),
            "Grounds[0].IsWalkable", "the value is not true or false"),
        ["object where a list belongs"] = new(f => f.Edit(l => l["Exits"] = new JsonObject()),
            "Exits", "the value is not a list"),
        ["point that is not two numbers"] = new(f => f.Edit(l => l["Ways"]!["exit-west"]!["Points"]![0] = new JsonArray(1)),
            "Ways.exit-west.Points[0]", "A point is written as [x, z]"),
        ["misspelt field"] = new(f => f.Edit(l => Rename(l["Rooms"]![4]!.AsObject(), "Doors", "Door")),
            "Rooms[4].Door", "there is no field 'Door' in RoomLayout"),
        ["unknown kind of room"] = new(f => f.Edit(l => l["Rooms"]![4]!["Kind"] = "Lounge"),
            "Rooms[4].Kind", "RoomKind is written as one of the names"),
        ["null for a field that must hold something"] = new(f => f.Edit(l => l["Runways"]![0]!["StartPath"] = null),
            "Runways[0].StartPath", "the field cannot be null"),
        ["null room in the list of rooms"] = new(f => f.Edit(l => l["Rooms"]![3] = null),
            "Rooms[3]", "the entry is null"),
        ["null way among the ways"] = new(f => f.Edit(l => l["Ways"]!["exit-west"] = null),
            "Ways.exit-west", "the entry is null"),
        ["null name among the street's ways"] = new(f => f.Edit(l => l["Street"]!["LeftOutWays"]![0] = null),
            "Street.LeftOutWays[0]", "the entry is null"),
        ["null piece of a desk's furniture"] = new(f => f.Edit(l => l["Rooms"]![4]!["Service"]!["Places"]![0]!["Look"]![0] = null),
            "Rooms[4].Service.Places[0].Look[0]", "the entry is null"),
        ["way named twice"] = new(f => f.Write(f.Text.Replace("\"exit-east\":", "\"exit-west\":", StringComparison.Ordinal)),
            "Ways.exit-west", "the name is written twice"),
        ["empty file"] = new(f => f.Write(""), "", "the file holds no JSON"),
        ["file that holds null"] = new(f => f.Write("null"), "", "it holds null instead of a layout"),
        ["list instead of a layout"] = new(f => f.Write("[]"), "", "the value is not an object"),
        ["missing file"] = new(f => f.Delete(), "", "it does not exist under"),
    };

    /// <summary>
    /// Only the names go to the theory, because xunit can serialise strings but not the delegates
    /// inside a BrokenCase. That lets each case be listed and run on its own.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_broken_layout_stops_with_one_message_naming_the_file_and_the_entry(string caseName)
    {
        // The case is looked up again by its name, so the keys of Cases double as the test names
        // and must stay unique; a repeated key in the indexer initialiser would silently replace
        // the earlier case.
        var broken = Cases[caseName];
        using var fixture = new LayoutFixture();
        // The break runs outside Assert.Throws. If the shipped layout no longer has the node a
        // case edits, the test fails here with the edit's own exception instead of passing for the
        // wrong reason.
        broken.Break(fixture);

        // Assert.Throws wants exactly LayoutException, so another exception escaping from the
        // reader, such as a bare JsonException, fails the case.
        var exception = Assert.Throws<LayoutException>(fixture.Load);

        Assert.Equal(AirportLayout.DefaultPath, exception.File);
        Assert.Equal(broken.Entry, exception.Entry);
        Assert.Contains(broken.Problem, exception.Problem, StringComparison.Ordinal);
        // An empty entry means the file as a whole is at fault, as with the missing file, and the
        // message then says "cannot be read". Otherwise it names the place, for example "is broken
        // at Rooms[4].Kind:".
        var where = broken.Entry.Length == 0 ? "cannot be read" : $"is broken at {broken.Entry}:";
        Assert.StartsWith($"The airport layout '{AirportLayout.DefaultPath}' {where}", exception.Message, StringComparison.Ordinal);
        // The message has to stay on a single line, even where it wraps the text of an inner
        // exception.
        Assert.DoesNotContain('\n', exception.Message);
    }

    [Fact]
    public void The_shipped_layout_written_out_again_by_the_fixture_still_reads()
    {
        using var fixture = new LayoutFixture();
        // An edit that changes nothing still parses the file and writes it out indented. If this
        // test fails, the rewriting itself is at fault, and the failures of cases built on Edit
        // say little about their breaks.
        fixture.Edit(_ => { });

        var layout = fixture.Load();

        // This count belongs to the shipped layout and has to change along with it when a room is
        // added or removed.
        Assert.Equal(12, layout.Rooms.Count);
    }

    [Fact]
    public void Unreadable_text_is_told_at_the_entry_and_line_where_reading_stopped()
    {
        using var fixture = new LayoutFixture();
        // The spliced text leaves out the comma after "Cafe", so the parser meets "Floor" where it
        // expects a comma or a closing brace. The text holds no line break, so the fault lies on
        // the line Splice returns.
        var line = fixture.Splice(l => l["Rooms"]![4]!["Kind"]!, "\"Cafe\" \"Floor\": \"#FFFFFF\"");

        var exception = Assert.Throws<LayoutException>(fixture.Load);

        // The value of Kind is complete by the time reading stops, so the expected entry is the
        // room and not its Kind field.
        Assert.Equal("Rooms[4]", exception.Entry);
        // Splice counts lines from 1: with 41 line breaks before the value it returns 42.
        // JsonException.LineNumber counts from 0, so the reported line has to be one higher than
        // that.
        Assert.EndsWith($"(line {line}).", exception.Problem, StringComparison.Ordinal);
        Assert.IsType<System.Text.Json.JsonException>(exception.InnerException);
    }

    /// <summary>
    /// Moves a value to another field name, keeping the value itself. The new field goes to the end
    /// of the object, and a missing source field would leave a null under the new name.
    /// </summary>
    private static void Rename(JsonObject node, string from, string to)
    {
        var value = node[from];
        // The removal must come before the assignment, because a JsonNode can have only one parent
        // and adding it while still attached throws.
        node.Remove(from);
        node[to] = value;
    }
}
