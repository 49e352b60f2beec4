using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Mirt.Animations;

/// <summary>Fades a sprite in the world in on start and out on stop, hiding its object when faded out.</summary>
public sealed class FadeAnimation : Component, IAnimation
{
    public SpriteRenderer? Renderer { get; set; }

    public float FadeTime { get; set; } = 0.25f;

    /// <summary>Keeps the object active when faded out.</summary>
    public bool IsAlwaysActive { get; set; }

    public void StartAnimation()
    {
        var renderer = RequireRenderer();
        renderer.KillTweens();
        renderer.Color = renderer.Color with { A = 0 };
        if (!IsAlwaysActive)
            GameObject.SetActive(true);
        renderer.TweenAlpha(1f, FadeTime);
    }

    public void StopAnimation()
    {
        var renderer = RequireRenderer();
        renderer.KillTweens();
        renderer.TweenAlpha(0f, FadeTime).OnComplete(() =>
        {
            Transform.KillTweens();
            if (!IsAlwaysActive)
                GameObject.SetActive(false);
        });
    }

    private SpriteRenderer RequireRenderer() => Renderer ??= GetComponent<SpriteRenderer>()
        ?? throw new InvalidOperationException($"The fade '{Name}' has no sprite to fade.");
}
