using Engine.Scenes;
using Game.Core;
using Mirt.Ads;
using Mirt.Initialization;

namespace Game.Ads;

/// <summary>
/// Asks for the banner once the beginner tutorial is behind the player: at once for a game saved with the tutorial
/// done, else when it is completed.
/// </summary>
public sealed class BannerRequest : Component, IInitiation
{
    private TutorialInfo? _tutorial;

    /// <summary>Whether the banner has been asked for in this scene.</summary>
    public bool IsRequested { get; private set; }

    public void Init()
    {
        var tutorial = _tutorial = (GameInfo.Instance ?? throw new InvalidOperationException("The game is quitting.")).TutorialInfo;
        if (tutorial.IsTutorialCompleted)
            Request();
        else
            tutorial.Completed += Request;
    }

    protected override void OnDestroy()
    {
        if (_tutorial is not null)
            _tutorial.Completed -= Request;
    }

    private void Request()
    {
        if (_tutorial is not null)
            _tutorial.Completed -= Request;
        IsRequested = true;
        Advertisements.Instance?.BannerAds.Show();
    }
}
