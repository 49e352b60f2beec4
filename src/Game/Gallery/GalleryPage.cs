namespace Game.Gallery;

/// <summary>
/// One page of the gallery: a component or window shown alone with sample state. <see cref="Build"/> makes it under
/// the stage; the gallery destroys what it made when another page is shown.
/// </summary>
/// <param name="Group">The heading the page is listed under, such as "Controls" or "Windows".</param>
/// <param name="Name">The page's name in the list and in its screenshot's file name.</param>
/// <param name="Build">Builds the page's content on the stage.</param>
public sealed record GalleryPage(string Group, string Name, Action<GalleryStage> Build)
{
    /// <summary>The page's name as a file name: letters and digits, words joined by '-'.</summary>
    public string FileName
    {
        get
        {
            var characters = $"{Group}-{Name}".Select(c => char.IsLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-').ToArray();
            var name = new string(characters);
            while (name.Contains("--", StringComparison.Ordinal))
                name = name.Replace("--", "-", StringComparison.Ordinal);
            return name.Trim('-');
        }
    }
}
