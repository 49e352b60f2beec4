using System.Text;
using Mirt.GooglePlay;

namespace Game.Tests.Core.Saving.Orchestration;

/// <summary>
/// A games service holding one saved game in memory. It answers at once unless a test holds an answer back or
/// scripts another one, so the order of events is the test's to choose.
/// </summary>
public sealed class FakeGamesService : IGamesService
{
    public FakeGamesService()
    {
        Open = name => Task.FromResult<SavedGame?>(new SavedGame(name, name, TimeSpan.Zero, ""));
        Read = _ => Task.FromResult<byte[]?>(Stored);
    }

    public Func<Task<SignInStatus>> SignIn { get; set; } = () => Task.FromResult(SignInStatus.Success);

    public Func<string, Task<SavedGame?>> Open { get; set; }

    public Func<SavedGame, Task<byte[]?>> Read { get; set; }

    public byte[] Stored { get; set; } = [];

    public int Opens { get; private set; }

    /// <summary>The texts committed, in order.</summary>
    public List<string> Commits { get; } = [];

    public Task<SignInStatus> SignInAsync() => SignIn();

    public Task<SignInStatus> SignInInteractivelyAsync() => SignIn();

    public Task<SavedGame?> OpenAsync(string name)
    {
        Opens++;
        return Open(name);
    }

    public Task<byte[]?> ReadAsync(SavedGame game) => Read(game);

    public Task<bool> CommitAsync(SavedGame game, SavedGameUpdate update, byte[] data)
    {
        Stored = data;
        Commits.Add(Encoding.UTF8.GetString(data));
        return Task.FromResult(true);
    }
}
