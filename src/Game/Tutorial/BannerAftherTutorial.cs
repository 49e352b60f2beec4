using Engine.Scenes;
using Mirt.Ads;

namespace Game.Tutorial;

/// <summary>
/// Asks for the advertising banner once the beginner tutorial is behind the player: at its end, and at every start
/// after it, as the tutorial then ends again as soon as the scene is up.
/// </summary>
public sealed class BannerAftherTutorial : Component
{
    private TutorialBeginner? _listened;

    public TutorialBeginner? TutorialBeginner { get; set; }

    protected override void Awake()
    {
        _listened = TutorialBeginner;
        if (_listened is not null)
            _listened.Ended += OnEnded;
    }

    protected override void OnDestroy() => Detach();

    private void OnEnded()
    {
        Detach();
        Advertisements.Instance?.BannerAds.Show();
    }

    private void Detach()
    {
        if (_listened is not null)
            _listened.Ended -= OnEnded;
        _listened = null;
    }
}
