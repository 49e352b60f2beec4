using Engine.Scenes;

namespace Mirt.AudioSource;

/// <summary>Placed in a scene to start the background music when the scene is built, unless it already plays.</summary>
public sealed class MusicLauncher : Component
{
    protected override void Awake()
    {
        if (Audio.Instance is { IsPlayingMusic: false } audio)
            audio.PlayMusic();
    }
}
