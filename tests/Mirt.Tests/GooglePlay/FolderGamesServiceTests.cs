/*
 * Checks the games service that keeps saved games as files in a folder, each with its played time
 * and description in a `.meta` file beside it. A service must sign in first, which creates the
 * folder; after that a game is opened by name, and the result is passed to read or commit. Opening
 * also weighs conflict copies left by sync tools and picks the version with the longest played
 * time. Folder failures come back as null, false or a failed status, while names that leave the
 * folder throw.
 */
using System.Text;
using Mirt.GooglePlay;
using Mirt.Tests.Saving;

namespace Mirt.Tests.GooglePlay;

public sealed class FolderGamesServiceTests : IDisposable
{
    private const string Name = "save_data";

    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    private string CloudFolder => _root.File("cloud");

    /// <summary>
    /// Blocks until the task ends and rethrows its own exception instead of an
    /// `AggregateException`.
    /// </summary>
    private static T Answer<T>(Task<T> task) => task.GetAwaiter().GetResult();

    /// <summary>
    /// Common start for tests that need the folder: after a successful sign-in it exists, so they
    /// can place files in it by hand.
    /// </summary>
    private FolderGamesService SignedIn()
    {
        var service = new FolderGamesService(CloudFolder);
        Assert.Equal(SignInStatus.Success, Answer(service.SignInAsync()));
        return service;
    }

    /// <summary>
    /// Before the sign-in, open and read give null, commit gives false, and none of them creates
    /// the folder. The sign-in itself must leave the folder empty, since stray files would be
    /// synced along with the saves.
    /// </summary>
    [Fact]
    public void Saved_games_are_refused_until_a_sign_in_has_made_the_folder()
    {
        var service = new FolderGamesService(CloudFolder);
        var game = new SavedGame(Name, Name, TimeSpan.Zero, "");

        Assert.Null(Answer(service.OpenAsync(Name)));
        Assert.Null(Answer(service.ReadAsync(game)));
        Assert.False(Answer(service.CommitAsync(game, new SavedGameUpdate(TimeSpan.FromHours(1), "d"), [1])));
        Assert.False(Directory.Exists(CloudFolder));

        Assert.Equal(SignInStatus.Success, Answer(service.SignInAsync()));
        Assert.True(Directory.Exists(CloudFolder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(CloudFolder));
        Assert.NotNull(Answer(service.OpenAsync(Name)));
    }

    /// <summary>
    /// A file with the folder's name makes creating the folder impossible. The failure does not
    /// stick: once the file is gone, the same service instance can sign in interactively and open
    /// games.
    /// </summary>
    [Fact]
    public void Signing_in_fails_while_the_folder_cannot_be_written_and_signing_in_by_hand_tries_again()
    {
        File.WriteAllText(CloudFolder, "a file where the folder should be");
        var service = new FolderGamesService(CloudFolder);

        Assert.Equal(SignInStatus.Failed, Answer(service.SignInAsync()));
        Assert.Null(Answer(service.OpenAsync(Name)));

        File.Delete(CloudFolder);
        Assert.Equal(SignInStatus.Success, Answer(service.SignInInteractivelyAsync()));
        Assert.NotNull(Answer(service.OpenAsync(Name)));
    }

    /// <summary>
    /// A missing game is not an error: it opens with zero played time and reads as an empty array,
    /// whereas null means that the folder could not be used.
    /// </summary>
    [Fact]
    public void A_game_never_saved_opens_empty()
    {
        var service = SignedIn();

        var game = Answer(service.OpenAsync(Name));

        Assert.Equal(new SavedGame(Name, Name, TimeSpan.Zero, ""), game);
        Assert.Empty(Answer(service.ReadAsync(game!))!);
    }

    /// <summary>
    /// The second commit has fewer bytes and a shorter played time, 777,000,000,123 ms against 9000
    /// days or 777,600,000,000 ms. It must still replace the first completely, because played time
    /// decides between versions when opening, not whether a commit is accepted. The trailing 123
    /// shows that single milliseconds survive.
    /// </summary>
    [Fact]
    public void A_commit_replaces_the_bytes_played_time_and_description_and_leaves_no_temporary_files()
    {
        var service = SignedIn();
        var first = Encoding.UTF8.GetBytes("{\"name\":\"Аэропорт ✈\"}");
        var second = Encoding.UTF8.GetBytes("{}");

        Assert.True(Answer(service.CommitAsync(Answer(service.OpenAsync(Name))!, new SavedGameUpdate(TimeSpan.FromDays(9000), "first"), first)));
        Assert.True(Answer(service.CommitAsync(Answer(service.OpenAsync(Name))!,
            new SavedGameUpdate(TimeSpan.FromMilliseconds(777_000_000_123), "Saved game at noon"), second)));

        var reopened = Answer(service.OpenAsync(Name))!;
        Assert.Equal(TimeSpan.FromMilliseconds(777_000_000_123), reopened.PlayedTime);
        Assert.Equal("Saved game at noon", reopened.Description);
        Assert.Equal(second, Answer(service.ReadAsync(reopened)));
        Assert.Equal([Name, Name + ".meta"], Directory.GetFiles(CloudFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Longest played time wins. On a tie the original goes first, and between copies the name
    /// decides, so (a) beats (b) in whatever order they were written. A copy's name continues after
    /// the game's name with a space, a dot or a hyphen; `save_data_2` and `save_data2` are other
    /// games, even with a longer time.
    /// </summary>
    public static TheoryData<string, (string File, long? PlayedMilliseconds)[], string> Conflicts => new()
    {
        // case, versions in the folder (no played time: no metadata file), the version that must be opened
        { "a sync tool's copy played longer wins", [(Name, 100), ("save_data (conflict 1)", 200)], "save_data (conflict 1)" },
        { "the original played longer wins", [(Name, 300), ("save_data (conflict 1)", 200), ("save_data.sync-conflict-20250101-ABC", 250)], Name },
        { "a tie keeps the original", [("save_data (conflict)", 200), (Name, 200)], Name },
        { "a tie between copies goes by name", [("save_data (b)", 200), ("save_data (a)", 200), (Name, 100)], "save_data (a)" },
        { "a copy without metadata loses", [(Name, null), ("save_data-DESKTOP", 1)], "save_data-DESKTOP" },
        { "only a copy exists", [("save_data (conflict)", 5)], "save_data (conflict)" },
        { "other names are not versions", [("save_data_2", 900), ("other", 900), ("save_data2", 900), (Name, 1)], Name },
    };

    /// <summary>
    /// `Name` stays the name asked for while `Version` is the file chosen, and reading has to
    /// follow `Version`. Each file's content names the file, so the bytes show which one was read.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conflicts))]
    public void Opening_takes_the_version_with_the_longest_played_time(string name, (string File, long? PlayedMilliseconds)[] versions, string expected)
    {
        _ = name;
        var service = SignedIn();
        foreach (var (file, played) in versions)
        {
            File.WriteAllText(Path.Combine(CloudFolder, file), "content of " + file);
            if (played is { } milliseconds)
                File.WriteAllText(Path.Combine(CloudFolder, file + ".meta"),
                    SavedGameMetadataFile.Write(new SavedGameUpdate(TimeSpan.FromMilliseconds(milliseconds), "from " + file)));
        }

        var game = Answer(service.OpenAsync(Name))!;

        Assert.Equal(Name, game.Name);
        Assert.Equal(expected, game.Version);
        Assert.Equal("content of " + expected, Encoding.UTF8.GetString(Answer(service.ReadAsync(game))!));
    }

    /// <summary>
    /// `save_data.meta` also looks like the game's name followed by a dot, so it could pass for a
    /// copy. Its hour of played time must not make it win over a real copy that has no metadata.
    /// </summary>
    [Fact]
    public void A_metadata_file_is_never_opened_as_a_version()
    {
        var service = SignedIn();
        File.WriteAllText(Path.Combine(CloudFolder, "save_data.sync-conflict-20250101-ABC"), "copy");
        // Left behind by a sync tool that removed the original.
        File.WriteAllText(Path.Combine(CloudFolder, Name + ".meta"),
            SavedGameMetadataFile.Write(new SavedGameUpdate(TimeSpan.FromHours(1), "")));

        var game = Answer(service.OpenAsync(Name))!;

        Assert.Equal("save_data.sync-conflict-20250101-ABC", game.Version);
    }

    /// <summary>
    /// The original would win a tie, so the copy is given 1 ms: it can be chosen only if the
    /// damaged metadata counts for less. Covered are broken JSON, a wrong root or value type, a
    /// negative time and one too large for a time span.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{ "PlayedTimeMilliseconds": "long", "Description": 5 }""")]
    [InlineData("""{ "PlayedTimeMilliseconds": -5 }""")]
    [InlineData("""{ "PlayedTimeMilliseconds": 1e300 }""")]
    public void Damaged_metadata_counts_as_no_played_time(string metadata)
    {
        var service = SignedIn();
        File.WriteAllText(Path.Combine(CloudFolder, Name), "original");
        File.WriteAllText(Path.Combine(CloudFolder, Name + ".meta"), metadata);
        File.WriteAllText(Path.Combine(CloudFolder, "save_data (2)"), "copy");
        File.WriteAllText(Path.Combine(CloudFolder, "save_data (2).meta"),
            SavedGameMetadataFile.Write(new SavedGameUpdate(TimeSpan.FromMilliseconds(1), "")));

        var game = Answer(service.OpenAsync(Name))!;

        Assert.Equal("save_data (2)", game.Version);
    }

    /// <summary>
    /// A vanished folder makes open return null rather than an empty game, so a lost folder is not
    /// mistaken for a player without a save.
    /// </summary>
    [Fact]
    public void A_folder_that_went_away_fails_opening_reading_and_committing()
    {
        var service = SignedIn();
        var game = Answer(service.OpenAsync(Name))!;
        Assert.True(Answer(service.CommitAsync(game, new SavedGameUpdate(TimeSpan.FromHours(1), ""), [1, 2, 3])));

        Directory.Delete(CloudFolder, recursive: true);
        Assert.Null(Answer(service.ReadAsync(game)));
        Assert.Null(Answer(service.OpenAsync(Name)));

        // With a file in the folder's place the folder cannot be made again, so the commit has to
        // report false.
        File.WriteAllText(CloudFolder, "a file where the folder should be");
        Assert.False(Answer(service.CommitAsync(game, new SavedGameUpdate(TimeSpan.FromHours(2), ""), [4])));
    }

    /// <summary>
    /// An empty name, the parent folder and any path with a separator are refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../save_data")]
    [InlineData("sub/save_data")]
    public void Names_that_leave_the_folder_are_refused(string name)
    {
        var service = SignedIn();

        // The returned tasks are discarded and not awaited, so the exception must be thrown by the
        // call itself. The read has a good `Name` with a bad `Version` and the commit the reverse,
        // so both fields are checked.
        Assert.Throws<ArgumentException>(() => { _ = service.OpenAsync(name); });
        Assert.Throws<ArgumentException>(() => { _ = service.ReadAsync(new SavedGame(Name, name, TimeSpan.Zero, "")); });
        Assert.Throws<ArgumentException>(() => { _ = service.CommitAsync(new SavedGame(name, Name, TimeSpan.Zero, ""), default, []); });
    }
}
