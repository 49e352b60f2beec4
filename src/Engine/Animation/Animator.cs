using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// The look state of a figure as bool parameters ("IsWalk"), which the backend reads to pick a look (idle or
/// walking). Parameters are named or identified by <see cref="StringToHash"/>; an unknown parameter is false.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, bool> _bools = new();

    /// <summary>Raised with the parameter's id and new value whenever a parameter really changes.</summary>
    public event Action<int, bool>? ParameterChanged;

    /// <summary>The game time of the last change, so the backend can start a look from its beginning.</summary>
    public double LastChangeTime { get; private set; }

    /// <summary>The id of a parameter name: the same number for the same name, in every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FNV-1a over the UTF-16 code units: stable across processes, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var character in name)
        {
            hash ^= character;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => _bools.GetValueOrDefault(id);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value)
    {
        var old = _bools.GetValueOrDefault(id);
        _bools[id] = value;
        if (old == value)
            return;
        LastChangeTime = Runtime.Time.Time;
        ParameterChanged?.Invoke(id, value);
    }
}
