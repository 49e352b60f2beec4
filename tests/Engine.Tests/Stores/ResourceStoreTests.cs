/*
 * Checks how ResourceStore finds, reads and refuses files below its Resources folder. Tests write
 * files through the Resource helper and load them by a path relative to that folder, usually
 * without an extension, as a typed object, as text or as a whole folder. Failures must come as a
 * ResourceException that names the resource and the problem. Most of the cases are therefore about
 * malformed data, missing paths, paths that lead outside and wrong encoding.
 */
using Engine.Stores;

namespace Engine.Tests.Stores;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TemporaryFolder _root = new();
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        // The store's folder lies one level below the temporary root, which leaves room for files
        // outside it that must stay out of reach.
        _store = new ResourceStore(Path.Combine(_root.Path, "Resources"));
    }

    private void Resource(string relativePath, string content) => _root.Write(Path.Combine("Resources", relativePath), content);

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// JSON may give a value by name or by number, so "Epic" and 0 are both accepted, while an
    /// unknown name is refused.
    /// </summary>
    public enum Rarity { Common, Rare, Epic }

    /// <summary>
    /// Name isn't nullable, and the store holds to that: a null or missing Name makes the resource
    /// malformed.
    /// </summary>
    public sealed record RoomRecord(int Id, string Name, Rarity Rarity, double Price);

    public sealed class MeshHolder
    {
        /// <summary>
        /// A public field, not a property, which the JSON serializer skips unless told to include
        /// fields.
        /// </summary>
        public string[] _meshes = [];
    }

    [Fact]
    public void A_typed_resource_is_read_from_its_json_file_with_enums_by_name_and_public_fields()
    {
        // The comment line and the comma after the last value aren't strict JSON but must be
        // accepted. The price 1.5e3 reads as 1500.
        Resource("Data/Rooms/Cafe.json", """
            // designers leave notes
            { "Id": 3, "Name": "room_cafe", "Rarity": "Epic", "Price": 1.5e3, }
            """);
        Resource("Data/Meshes.json", """{ "_meshes": ["chair", "table"] }""");

        Assert.Equal(new RoomRecord(3, "room_cafe", Rarity.Epic, 1500), _store.Load<RoomRecord>("Data/Rooms/Cafe"));
        Assert.Equal(["chair", "table"], _store.Load<MeshHolder>("Data/Meshes")._meshes);
        Assert.True(_store.Exists("Data/Rooms/Cafe"));
        Assert.False(_store.Exists("Data/Rooms/Shop"));
    }

    [Fact]
    public void Text_resources_are_found_without_their_extension_json_before_txt()
    {
        Resource("Localization/English.json", "{\"Values\":[]}");
        // Has the same path without its extension as the JSON file above, so it shows which of the
        // two is preferred.
        Resource("Localization/English.txt", "not this one");
        Resource("Notes/Readme.txt", "plain text");

        Assert.Equal("{\"Values\":[]}", _store.LoadText("Localization/English"));
        Assert.Equal("plain text", _store.LoadText("Notes/Readme"));
        // A path that already has its extension works as well.
        Assert.Equal("plain text", _store.LoadText("Notes/Readme.txt"));
        Assert.True(_store.TryLoadText("Localization/English", out _));
        Assert.False(_store.TryLoadText("Localization/Klingon", out var missing));
        Assert.Equal("", missing);
    }

    [Fact]
    public void Load_all_reads_a_folder_and_its_subfolders_in_ordinal_path_order_and_skips_hidden_files()
    {
        Resource("Data/Rooms/b.json", """{ "Id": 2, "Name": "b", "Rarity": 0, "Price": 0 }""");
        Resource("Data/Rooms/a.json", """{ "Id": 1, "Name": "a", "Rarity": 0, "Price": 0 }""");
        Resource("Data/Rooms/Z/c.json", """{ "Id": 3, "Name": "c", "Rarity": 0, "Price": 0 }""");
        // The name ends in .json, so only its leading dot keeps it out. If it were read, its
        // broken content would make LoadAll fail.
        Resource("Data/Rooms/.a.json.1234.tmp.json", "{ half written");
        Resource("Data/Rooms/notes.txt", "not data");

        var rooms = _store.LoadAll<RoomRecord>("Data/Rooms/");

        // Ordinal order compares character codes, where "Z" (90) comes before "a" (97). That puts
        // Z/c first and gives the ids 3, 1, 2 below. The folder is accepted with or without a
        // closing slash.
        Assert.Equal(["Data/Rooms/Z/c", "Data/Rooms/a", "Data/Rooms/b"], _store.ListResources("Data/Rooms"));
        Assert.Equal([3, 1, 2], rooms.Select(room => room.Id));
    }

    [Fact]
    public void An_empty_folder_loads_nothing_but_a_missing_folder_is_named_in_the_error()
    {
        // An empty folder is a valid answer with no entries, whereas a missing one points to a
        // mistake in the path and throws.
        Directory.CreateDirectory(Path.Combine(_root.Path, "Resources", "Purchases"));

        Assert.Empty(_store.LoadAll<RoomRecord>("Purchases"));
        var error = Assert.Throws<ResourceException>(() => _store.LoadAll<RoomRecord>("Data/Missions/"));
        Assert.Contains("'Data/Missions/'", error.Message);
        Assert.Contains("not a folder", error.Message);
    }

    [Fact]
    public void A_missing_resource_names_itself_and_says_it_does_not_exist()
    {
        var error = Assert.Throws<ResourceException>(() => _store.Load<RoomRecord>("Data/VendingMachineConfig"));

        // The error carries the path as the caller gave it, without an extension.
        Assert.Equal("Data/VendingMachineConfig", error.ResourcePath);
        Assert.Contains("'Data/VendingMachineConfig' does not exist", error.Message);
    }

    /// <summary>
    /// The rows are text cut off midway, a wrong type, a null name, an unknown enum name, a missing
    /// name and a document that is only null. Where a value can't be converted, the message gives
    /// its JSON path, such as $.Id.
    /// </summary>
    [Theory]
    [InlineData("{ \"Id\": 1, \"Name\": ", "is not a valid RoomRecord")]
    [InlineData("{ \"Id\": \"three\", \"Name\": \"a\", \"Rarity\": 0, \"Price\": 0 }", "$.Id")]
    [InlineData("{ \"Id\": 1, \"Name\": null, \"Rarity\": 0, \"Price\": 0 }", "Name")]
    [InlineData("{ \"Id\": 1, \"Name\": \"a\", \"Rarity\": \"Legendary\", \"Price\": 0 }", "$.Rarity")]
    [InlineData("{ \"Id\": 1, \"Rarity\": 0, \"Price\": 0 }", "Name")]
    [InlineData("null", "is empty")]
    public void A_malformed_resource_names_itself_and_the_problem(string content, string problem)
    {
        Resource("Data/Rooms/Broken.json", content);

        var error = Assert.Throws<ResourceException>(() => _store.Load<RoomRecord>("Data/Rooms/Broken"));

        Assert.StartsWith("Resource 'Data/Rooms/Broken' ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_malformed_file_stops_load_all_with_the_name_of_that_file()
    {
        Resource("Data/Rooms/a.json", """{ "Id": 1, "Name": "a", "Rarity": 0, "Price": 0 }""");
        Resource("Data/Rooms/b.json", """{ "Id": 2, "Name": "b", "Rarity": 0, "Price": "free" }""");

        // The first file is sound, yet no partial list is returned: the call throws, and the error
        // names the bad file instead of the folder.
        var error = Assert.Throws<ResourceException>(() => _store.LoadAll<RoomRecord>("Data/Rooms"));

        Assert.Equal("Data/Rooms/b", error.ResourcePath);
        Assert.Contains("$.Price", error.Message);
    }

    /// <summary>
    /// The rows climb out at once, climb out after entering a folder, start at a root or a drive,
    /// or name nothing.
    /// </summary>
    [Theory]
    [InlineData("../secrets")]
    [InlineData("Data/../../secrets")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win")]
    [InlineData("")]
    public void Paths_that_are_empty_or_leave_the_resources_folder_are_refused(string path)
    {
        // This file really exists where "../secrets" leads, so the error must come from refusing
        // the path and not from failing to find a file.
        _root.Write("secrets.json", "{}");

        var error = Assert.Throws<ResourceException>(() => _store.LoadText(path));

        Assert.Contains("not a resource path", error.Message);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_stop_a_typed_resource_at_their_field_and_a_text_at_their_line()
    {
        var path = Path.Combine(_root.Path, "Resources", "Data", "Rooms", "Latin1.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [.. "{ \"Id\": 1,\n  \"Name\": \"Caf"u8, 0xE9, .. "\", \"Rarity\": \"Common\", \"Price\": 0 }"u8]);

        // A typed load can say which field was being read, while a text load knows nothing of
        // fields and gives the line.
        var typed = Assert.Throws<ResourceException>(() => _store.Load<RoomRecord>("Data/Rooms/Latin1"));
        var text = Assert.Throws<ResourceException>(() => _store.LoadText("Data/Rooms/Latin1"));

        Assert.Contains("$.Name", typed.Message);
        Assert.Contains("line 2", text.Message);
        Assert.Contains("not UTF-8", text.Message);
    }

    [Fact]
    public void A_byte_order_mark_before_the_json_is_not_part_of_it()
    {
        var path = Path.Combine(_root.Path, "Resources", "Data", "Rooms", "Marked.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The first three bytes are the UTF-8 byte order mark. A JSON parser given them as content
        // would stop before the opening brace.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{ \"Id\": 4, \"Name\": \"Café\", \"Rarity\": \"Rare\", \"Price\": 2 }"u8]);

        Assert.Equal(new RoomRecord(4, "Café", Rarity.Rare, 2), _store.Load<RoomRecord>("Data/Rooms/Marked"));
        Assert.StartsWith("{", _store.LoadText("Data/Rooms/Marked"));
    }
}
