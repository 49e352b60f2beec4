/*
 * Checks how GooglePlayServices turns the answer of a silent sign-in into its authentication state
 * and into an open or closed cloud save. Most tests install a ScriptedGamesService through Create,
 * which also records Initialized and the cloud load results; they then complete _silent and step
 * the headless host so that the answer takes effect before the asserts. The final test skips
 * Create and runs against the service that is there by default.
 */
using Engine.Hosting;
using Mirt.GooglePlay;
using Mirt.Saving;

namespace Mirt.Tests.GooglePlay;

[Collection("Runtime")]
public sealed class GooglePlayServicesTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);
    private readonly ScriptedGamesService _service = new();
    /// <summary>
    /// Stays pending until a test sets a result or an exception, so the test decides when and how
    /// the silent sign-in ends.
    /// </summary>
    private readonly TaskCompletionSource<SignInStatus> _silent = new();
    private readonly List<SaveLoadState> _cloudLoads = [];
    private int _initialized;

    public GooglePlayServicesTests()
    {
        _service.SignIn = () => _silent.Task;
    }

    public void Dispose() => _host.Dispose();

    private GooglePlayServices Create()
    {
        // The scripted service has to be in place before Instance is read, so that the sign-in
        // goes to it.
        GamesService.Set(_service);
        var services = GooglePlayServices.Instance!;
        services.Initialized += () => _initialized++;
        services.CloudSaveLoad.Loaded += (state, _) => _cloudLoads.Add(state);
        return services;
    }

    [Fact]
    public void Until_the_silent_sign_in_answers_nobody_is_signed_in_and_the_cloud_stays_closed()
    {
        var services = Create();
        services.CloudSaveLoad.Load();
        _host.StepSeconds(30);

        Assert.False(services.IsInitialized);
        Assert.False(services.IsAuthenticated);
        Assert.Equal(0, _initialized);
        Assert.Equal([SaveLoadState.AuthenticationError], _cloudLoads);
        // Nothing was opened, so the load was turned away before it reached the games service.
        Assert.Empty(_service.Opened);
    }

    public static TheoryData<string, Action<TaskCompletionSource<SignInStatus>>, bool> SilentAnswers => new()
    {
        { "signed in", t => t.SetResult(SignInStatus.Success), true },
        { "refused", t => t.SetResult(SignInStatus.Failed), false },
        { "broken", t => t.SetException(new InvalidOperationException("no service")), false },
    };

    [Theory]
    [MemberData(nameof(SilentAnswers))]
    public void The_answer_of_the_silent_sign_in_opens_or_closes_the_cloud(string name, Action<TaskCompletionSource<SignInStatus>> answer, bool signedIn)
    {
        _ = name;
        var services = Create();

        answer(_silent);
        _host.Step();
        services.CloudSaveLoad.Load();
        _host.Step();

        Assert.True(services.IsInitialized);
        Assert.Equal(signedIn, services.IsAuthenticated);
        Assert.Equal(1, _initialized);
        Assert.Equal([signedIn ? SaveLoadState.Success : SaveLoadState.AuthenticationError], _cloudLoads);
    }

    [Fact]
    public void Signing_in_by_hand_after_a_refusal_opens_the_cloud_for_later_saves()
    {
        var services = Create();
        _silent.SetResult(SignInStatus.Failed);
        _host.Step();
        services.CloudSaveLoad.Save("before");

        services.Connect();
        _host.Step();
        services.CloudSaveLoad.Save("after");
        _host.Step();

        Assert.True(services.IsAuthenticated);
        // One raise for the refused silent sign-in and one for the answer to Connect.
        Assert.Equal(2, _initialized);
        // "before" was saved while signed out: it neither reached the service then nor was sent
        // later.
        Assert.Equal(["after"], _service.Commits.Select(commit => System.Text.Encoding.UTF8.GetString(commit.Data)));
    }

    [Fact]
    public void Without_another_service_it_signs_in_to_the_cloud_folder_in_the_data_folder()
    {
        var services = GooglePlayServices.Instance!;
        _host.PumpUntil(() => services.IsInitialized, maxFrames: 200, "the sign-in to answer");

        Assert.True(services.IsAuthenticated);
        var folder = Assert.IsType<FolderGamesService>(GamesService.Current).Folder;
        Assert.Equal(_host.Runtime.DataFolder.GetPath("cloud"), folder);
        Assert.True(Directory.Exists(folder));
    }
}
