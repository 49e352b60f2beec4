/*
 * Tests the lifetime of component singletons and of plain objects registered as the one instance.
 * A lookup returns the known instance, finds one placed in the scene or creates one; surplus
 * copies are destroyed and never awakened. The instances and the quitting flag are static, so they
 * outlive a test unless a new runtime clears them, and each test therefore begins with a fresh
 * host.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scenes;
using Mirt.Common;

namespace Mirt.Tests.Common.Singletons;

[Collection("Runtime")]
public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// One empty scene is registered so that the scene switch has an index 0 to load.
    /// </summary>
    private readonly HeadlessHost _host = new(scenes: [new EmptyScene()]);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_lookup_creates_a_named_instance_and_later_lookups_return_it()
    {
        var first = Service.Instance;
        var second = Service.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("(Singleton)" + typeof(Service).FullName, first.Name);
        Assert.Equal(1, first.Awakenings);
        // Two lookups must leave just one component behind, which the matching references alone
        // would not prove.
        Assert.Single(_host.Runtime.Scenes.FindObjectsOfType<Service>());
    }

    [Fact]
    public void A_lookup_finds_the_instance_placed_in_the_scene()
    {
        var placed = new GameObject("services").AddComponent<Service>();

        Assert.Same(placed, Service.Instance);
        Assert.Equal(1, placed.Awakenings);
    }

    [Fact]
    public void A_second_copy_destroys_its_own_object_on_creation_and_never_becomes_the_instance()
    {
        var first = new GameObject("first").AddComponent<Service>();
        // The place is already taken when this copy wakes, so its whole game object goes and its
        // OnAwake hook is never run.
        var duplicate = new GameObject("duplicate").AddComponent<Service>();
        _host.Step();

        Assert.True(duplicate.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal(0, duplicate.Awakenings);
        Assert.Same(first, Service.Instance);
    }

    [Fact]
    public void A_lookup_that_finds_several_copies_keeps_the_first_and_destroys_the_others()
    {
        // Made inactive, none of them woke up to claim the place; they wake together.
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var copies = Enumerable.Range(0, 3).Select(i => new GameObject("copy" + i, holder).AddComponent<Service>()).ToList();
        // Activating the parent wakes the three copies in creation order, so the first claims the
        // place before the others ask for it.
        holder.SetActive(true);
        _host.Step();

        Assert.Same(copies[0], Service.Instance);
        Assert.All(copies.Skip(1), c => Assert.True(c.GameObject.IsDestroyed));
        Assert.Equal([1, 0, 0], copies.Select(c => c.Awakenings));
    }

    [Fact]
    public void After_the_instance_is_destroyed_a_lookup_makes_a_new_one()
    {
        var first = Service.Instance!;
        Component.Destroy(first.GameObject);
        // The step lets the destruction complete before the next lookup, which must not hand out
        // the dead instance.
        _host.Step();

        var second = Service.Instance;

        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_created_instance_lives_across_a_scene_switch_while_a_placed_one_goes_with_its_scene()
    {
        var created = Service.Instance!;
        var placed = new GameObject("placed").AddComponent<OtherService>();

        // The instance made by a lookup has to survive this load, while the one placed by hand
        // belongs to the old scene and goes with it.
        _host.Runtime.Scenes.LoadScene(0);
        _host.Step();

        Assert.False(created.GameObject.IsDestroyed);
        Assert.Same(created, Service.Instance);
        Assert.True(placed.GameObject.IsDestroyed);
        // This lookup runs after the placed copy is gone, so it must not return the stale
        // reference.
        Assert.NotSame(placed, OtherService.Instance);
    }

    [Fact]
    public void Once_the_application_quits_lookups_return_nothing_and_create_nothing()
    {
        // An instance is made first so that the final check also shows that quitting removes an
        // existing one.
        _ = Service.Instance;
        Assert.False(Singleton.Quitting);

        _host.Runtime.Quit();

        Assert.True(Singleton.Quitting);
        Assert.Null(Service.Instance);
        Assert.Null(OtherService.Instance);
        Assert.Empty(_host.Runtime.Scenes.FindObjectsOfType<Service>());
    }

    [Fact]
    public void A_new_runtime_starts_without_the_instances_and_the_quitting_flag_of_the_last()
    {
        var old = Service.Instance;
        _host.Runtime.Quit();
        // The test class disposes this host again at the end, so its Dispose has to tolerate a
        // second call.
        _host.Dispose();

        using var next = new HeadlessHost();

        Assert.False(Singleton.Quitting);
        var fresh = Service.Instance;
        Assert.NotNull(fresh);
        Assert.NotSame(old, fresh);
    }

    [Fact]
    public void A_plain_instance_keeps_the_first_object_assigned()
    {
        var first = new Registered();
        // The constructor assigns itself to Instance, but the place is taken, so this assignment
        // has no effect.
        var second = new Registered();

        Assert.Same(first, Registered.Instance);
        Assert.NotSame(second, Registered.Instance);

        // Starting another runtime clears plain instances too, not just the component ones.
        using (new HeadlessHost())
            Assert.Null(Registered.Instance);
    }

    [Fact]
    public void An_empty_assignment_leaves_a_plain_instance_free_for_the_first_real_object()
    {
        // Assigning null must not count as the first assignment, or the real object below would be
        // turned away.
        SingletonInstance<Registered>.Instance = null;
        var first = new Registered();

        Assert.Same(first, Registered.Instance);
    }

    private sealed class Service : Singleton<Service>
    {
        public int Awakenings { get; private set; }

        /// <summary>
        /// Counts how often the base class runs the hook, which tells the accepted instance (1)
        /// from a rejected copy (0).
        /// </summary>
        protected override void OnAwake() => Awakenings++;
    }

    private sealed class OtherService : Singleton<OtherService>;

    private sealed class Registered : SingletonInstance<Registered>
    {
        public Registered()
        {
            Instance = this;
        }
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "Empty";

        public IEnumerator Build(SceneBuildContext context)
        {
            // Makes the method an iterator that ends at once, so the scene loads with nothing in
            // it.
            yield break;
        }
    }
}
