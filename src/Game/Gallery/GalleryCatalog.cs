namespace Game.Gallery;

/// <summary>Every page of the gallery, in the order the list shows them. A new set of pages is added here.</summary>
public static class GalleryCatalog
{
    private static readonly IGalleryPages[] Sources =
    [
        new Pages.InterfacePages(),
        new Pages.ControlsPages(),
        new Pages.RoomPages(),
        new Pages.FlightPages(),
        new Pages.RewardPages(),
        new Pages.TutorialPages(),
        new Pages.TutorialStepPages(),
    ];

    /// <summary>The pages, those of one group together (in the order the groups first appear).</summary>
    public static IReadOnlyList<GalleryPage> All { get; } = Sources
        .SelectMany(source => source.Pages)
        .GroupBy(page => page.Group, StringComparer.Ordinal)
        .SelectMany(group => group)
        .ToArray();
}
