namespace Engine.Tweening;

public sealed class TweenManager
{
    public void Update(float deltaTime, float unscaledDeltaTime) { }

    public void KillAll() { }
}
