namespace Game.Gallery;

/// <summary>A set of gallery pages, kept beside the components it shows.</summary>
public interface IGalleryPages
{
    IEnumerable<GalleryPage> Pages { get; }
}
