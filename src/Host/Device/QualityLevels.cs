using System.Runtime.CompilerServices;
using Host.Loop;

namespace Host.Device;

/// <summary>
/// The graphics quality levels of one loop, low to high by index, and the current one. The game decides what a level
/// changes (its value tables listen to <see cref="LevelChanged"/>).
/// </summary>
public sealed class QualityLevels
{
    public static readonly IReadOnlyList<string> DefaultNames = new[] { "Low", "Medium", "High" };

    private static readonly ConditionalWeakTable<MainLoop, QualityLevels> Systems = new();

    private string[] _names;

    public QualityLevels(IReadOnlyList<string>? names = null, int current = -1)
    {
        _names = (names ?? DefaultNames).ToArray();
        if (_names.Length == 0)
        {
            throw new ArgumentException("At least one quality level is needed.", nameof(names));
        }
        Current = current < 0 ? _names.Length - 1 : CheckIndex(current);
    }

    public IReadOnlyList<string> Names => _names;

    public int Count => _names.Length;

    public int Current { get; private set; }

    public string CurrentName => _names[Current];

    /// <summary>Raised with the previous and the new index when the level changes.</summary>
    public event Action<int, int>? LevelChanged;

    public static QualityLevels Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return Systems.GetValue(loop, static _ => new QualityLevels());
    }

    /// <summary>Replaces the list of levels; the current one becomes <paramref name="current"/> (the highest for -1) without an event.</summary>
    public void SetNames(IReadOnlyList<string> names, int current = -1)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (names.Count == 0)
        {
            throw new ArgumentException("At least one quality level is needed.", nameof(names));
        }
        _names = names.ToArray();
        Current = current < 0 ? _names.Length - 1 : CheckIndex(current);
    }

    /// <summary>Switches to a level by index; an index outside the list throws.</summary>
    public void SetLevel(int index)
    {
        CheckIndex(index);
        if (index == Current)
        {
            return;
        }
        var previous = Current;
        Current = index;
        LevelChanged?.Invoke(previous, index);
    }

    public int IndexOf(string name) => Array.IndexOf(_names, name);

    private int CheckIndex(int index)
    {
        if (index < 0 || index >= _names.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Quality levels run from 0 to {_names.Length - 1}.");
        }
        return index;
    }
}
