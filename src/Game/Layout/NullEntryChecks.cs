using System.Collections;
using System.Reflection;

namespace Game.Layout;

/// <summary>
/// The reader refuses null in a field that must hold something, but not as an entry of a list or map:
/// "Rooms": [null] reads as a list with no room in it. No list or map of a layout may hold such a gap.
/// </summary>
internal sealed class NullEntryChecks
{
    private readonly LayoutFaults _faults;

    public NullEntryChecks(LayoutFaults faults)
    {
        _faults = faults;
    }

    public void Check(AirportLayout layout) => CheckRecord(string.Empty, layout);

    private void CheckRecord(string entry, object record)
    {
        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.PropertyType.IsValueType || property.PropertyType == typeof(string))
                continue;
            var name = entry.Length == 0 ? property.Name : $"{entry}.{property.Name}";
            switch (property.GetValue(record))
            {
                case IDictionary map:
                    foreach (DictionaryEntry pair in map)
                        CheckEntry($"{name}.{pair.Key}", pair.Value);
                    break;
                case IEnumerable list:
                    var index = 0;
                    foreach (var item in list)
                        CheckEntry($"{name}[{index++}]", item);
                    break;
                case { } value when IsLayoutRecord(value):
                    CheckRecord(name, value);
                    break;
            }
        }
    }

    private void CheckEntry(string entry, object? value)
    {
        if (value is null)
            throw _faults.Fail(entry, "the entry is null: write it out in full or leave it out.");
        if (IsLayoutRecord(value))
            CheckRecord(entry, value);
    }

    private static bool IsLayoutRecord(object value) =>
        !value.GetType().IsValueType && value.GetType().Namespace == typeof(AirportLayout).Namespace;
}
