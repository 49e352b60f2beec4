using Engine.Randomness;
using Engine.Scenes;

namespace Mirt.Common.Extensions;

public static class ListExtension
{
    /// <summary>An element at a uniformly drawn index; none for an empty list.</summary>
    /// <exception cref="ArgumentNullException">The list is missing.</exception>
    public static T? GetRandom<T>(this IList<T>? list, IRandomSource random)
    {
        if (list is null)
            throw new ArgumentNullException(paramName: null, "IList is null or empty");
        return list.Count == 0 ? default : list[random.Range(0, list.Count)];
    }

    /// <summary>Shuffles in place, every order equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list, IRandomSource random)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var j = random.Range(0, n);
            (list[j], list[n - 1]) = (list[n - 1], list[j]);
        }
    }

    /// <exception cref="InvalidOperationException">The list is empty.</exception>
    public static void RemoveLast<T>(this IList<T> list)
    {
        if (list.Count == 0)
            throw new InvalidOperationException("Cannot remove the last element of an empty list.");
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>Destroys the scene object of every component in the collection, then empties it.</summary>
    public static void Destroy<T>(this ICollection<T> collection) where T : Component
    {
        foreach (var component in collection)
            Component.Destroy(component.GameObject);
        collection.Clear();
    }

    /// <summary>Destroys every scene object in the collection, then empties it.</summary>
    public static void Destroy(this ICollection<GameObject> collection)
    {
        foreach (var gameObject in collection)
            gameObject.Destroy();
        collection.Clear();
    }
}
