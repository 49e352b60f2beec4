using System.Collections;
using System.Reflection;

namespace Game.Data.Configs;

/// <summary>
/// Every picture the configuration names: the values of its records' icon fields (Icon, MiniIcon and the like),
/// so that the window can check before it opens that each one can be drawn.
/// </summary>
public static class ConfiguredSprites
{
    public static IReadOnlyList<string> Of(GameConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        Collect(configuration, found, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return found.ToArray();
    }

    // The records are plain data, read once at start: walking them by their properties keeps this list complete
    // when a record gains an icon, without a list of fields to keep in step.
    private static void Collect(object? value, SortedSet<string> found, HashSet<object> seen)
    {
        if (value is null or string || value.GetType().IsPrimitive || value.GetType().IsEnum || !seen.Add(value))
            return;
        if (value is IEnumerable items)
        {
            foreach (var item in items)
                Collect(item, found, seen);
            return;
        }
        foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0)
                continue;
            var content = property.GetValue(value);
            if (content is string text)
            {
                if (property.Name.EndsWith("Icon", StringComparison.Ordinal) && text.Length > 0)
                    found.Add(text);
            }
            else
                Collect(content, found, seen);
        }
    }
}
