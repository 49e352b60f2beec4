using Mirt.GooglePlay;

namespace Mirt.Tests.GooglePlay;

/// <summary>
/// A games service that keeps one saved game in memory and answers at once, unless a test holds an answer back
/// (a <see cref="TaskCompletionSource{T}"/> it completes itself) or scripts another one.
/// </summary>
public sealed class ScriptedGamesService : IGamesService
{
    public Func<Task<SignInStatus>> SignIn { get; set; } = () => Task.FromResult(SignInStatus.Success);

    public Func<Task<SignInStatus>> SignInInteractively { get; set; } = () => Task.FromResult(SignInStatus.Success);

    public Func<string, Task<SavedGame?>> Open { get; set; }

    public Func<SavedGame, Task<byte[]?>> Read { get; set; }

    public Func<SavedGame, SavedGameUpdate, byte[], Task<bool>> Commit { get; set; }

    public byte[] Stored { get; set; } = [];

    public List<string> Opened { get; } = [];

    public List<(SavedGame Game, SavedGameUpdate Update, byte[] Data)> Commits { get; } = [];

    public ScriptedGamesService()
    {
        Open = name => Task.FromResult<SavedGame?>(new SavedGame(name, name, TimeSpan.Zero, ""));
        Read = _ => Task.FromResult<byte[]?>(Stored);
        Commit = (_, _, data) =>
        {
            Stored = data;
            return Task.FromResult(true);
        };
    }

    public Task<SignInStatus> SignInAsync() => SignIn();

    public Task<SignInStatus> SignInInteractivelyAsync() => SignInInteractively();

    public Task<SavedGame?> OpenAsync(string name)
    {
        Opened.Add(name);
        return Open(name);
    }

    public Task<byte[]?> ReadAsync(SavedGame game) => Read(game);

    public Task<bool> CommitAsync(SavedGame game, SavedGameUpdate update, byte[] data)
    {
        Commits.Add((game, update, data));
        return Commit(game, update, data);
    }
}
