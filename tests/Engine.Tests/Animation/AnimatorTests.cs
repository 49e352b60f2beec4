/*
 * Checks the Animator's boolean parameters: how names and hashed ids address them, and which
 * writes raise ParameterChanged and move LastChangeTime. Each test gets a fresh host and animator,
 * and time advances only when a test steps the host, half a second a frame.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Animation;

[Collection("Runtime")]
public sealed class AnimatorTests : IDisposable
{
    private static readonly int IsWalk = Animator.StringToHash("IsWalk");

    private readonly HeadlessHost _host = new(stepSeconds: 0.5f);
    private readonly Animator _animator = new GameObject("figure").AddComponent<Animator>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Parameters_are_false_until_set_and_names_and_ids_are_the_same_parameter()
    {
        Assert.False(_animator.GetBool("IsWalk"));

        _animator.SetBool(IsWalk, true);

        Assert.True(_animator.GetBool("IsWalk"));
        Assert.False(_animator.GetBool("IsSit"));
        // Hashing is case-sensitive, so "isWalk" is a different parameter.
        Assert.NotEqual(IsWalk, Animator.StringToHash("isWalk"));
    }

    [Fact]
    public void Only_real_changes_are_announced_and_timed()
    {
        var changes = new List<(int, bool)>();
        _animator.ParameterChanged += (id, value) => changes.Add((id, value));
        // An unset parameter already reads false, so this write is no change.
        _animator.SetBool("IsWalk", false);
        _host.StepFrames(2);

        _animator.SetBool("IsWalk", true);
        _animator.SetBool("IsWalk", true);
        _host.Step();
        _animator.SetBool(IsWalk, false);

        Assert.Equal([(IsWalk, true), (IsWalk, false)], changes);
        // Two frames and one more at 0.5 s put the last change at 1.5 s; the repeated true at 1.0
        // s added no entry.
        Assert.Equal(1.5, _animator.LastChangeTime);
    }
}
