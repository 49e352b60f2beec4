/*
 * Checks that SelectableMediator passes on the selection of the component it points to, and stops
 * when it is destroyed or pointed elsewhere. The tests build game objects inside a headless host,
 * and the Counting subclass records how often the mediator's Select runs. The host has to exist
 * before a GameObject is made, which the field initializer ensures for each test.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scenes;
using Mirt.Common.Selectable;

namespace Mirt.Tests.Purchased;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which keeps this host
/// apart from other tests in the same collection.
/// </summary>
[Collection("Runtime")]
public sealed class SelectableMediatorTests : IDisposable
{
    private readonly HeadlessHost _host = new(scenes: [new EmptyScene()]);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Selecting_the_inner_component_selects_the_mediator_while_it_lives()
    {
        var inner = new GameObject("table").AddComponent<SelectableBehaviour>();
        var mediator = new Counting { Selectable = inner };
        new GameObject("room").AddComponent(mediator);

        inner.Select();
        Assert.Equal(1, mediator.Selections);

        Component.Destroy(mediator.GameObject);
        // The link is expected to be gone only after the host has advanced one step past Destroy.
        _host.Step();
        inner.Select();

        Assert.Equal(1, mediator.Selections);
    }

    [Fact]
    public void Re_pointing_a_live_mediator_lets_go_of_the_old_component()
    {
        var old = new GameObject("old").AddComponent<SelectableBehaviour>();
        var replacement = new GameObject("new").AddComponent<SelectableBehaviour>();
        var mediator = new Counting { Selectable = old };
        new GameObject("room").AddComponent(mediator);

        mediator.Selectable = replacement;
        old.Select();
        replacement.Select();

        // Both components were selected, so a count of 2 would mean that the old one was still
        // connected, and 0 that the new one was not.
        Assert.Equal(1, mediator.Selections);
    }

    [Fact]
    public void A_mediator_cannot_forward_its_own_selection()
    {
        var mediator = new GameObject("room").AddComponent<Counting>();

        // A mediator listening to itself would have its own Select trigger Select again, so the
        // setter has to refuse it.
        Assert.Throws<ArgumentException>(() => mediator.Selectable = mediator);
    }

    private sealed class Counting : SelectableMediator
    {
        public int Selections { get; private set; }

        public override void Select()
        {
            Selections++;
            // The base call keeps the normal selection behaviour in place; the override only adds
            // the count.
            base.Select();
        }
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "Empty";

        public IEnumerator Build(SceneBuildContext context)
        {
            yield break;
        }
    }
}
