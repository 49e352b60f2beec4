using System.Runtime.CompilerServices;

namespace Engine.Raylib;

/// <summary>
/// Compares a picture's path and size step by the path's instance, not its text: fast for the few path strings the
/// scene's sprites share. The same path in two strings counts as two keys, which costs a second lookup, never a wrong picture.
/// </summary>
internal sealed class PictureKeyComparer : IEqualityComparer<(string Path, int Step)>
{
    public static readonly PictureKeyComparer Instance = new();

    public bool Equals((string Path, int Step) x, (string Path, int Step) y) =>
        ReferenceEquals(x.Path, y.Path) && x.Step == y.Step;

    public int GetHashCode((string Path, int Step) key) => RuntimeHelpers.GetHashCode(key.Path) * 31 + key.Step;
}
