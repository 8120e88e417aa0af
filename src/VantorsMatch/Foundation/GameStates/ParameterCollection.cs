namespace VantorsMatch.Foundation.GameStates;

/// <summary>Named, typed parameters for a state's entry: one name can carry values of different types side by side.</summary>
public sealed class ParameterCollection
{
    private readonly Dictionary<(string Name, Type Type), object> _parameters = new();

    public static ParameterCollection Create() => new();

    public void SetParameter<T>(string name, T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (value is null)
        {
            throw new ArgumentNullException(nameof(value));
        }
        _parameters[(name, typeof(T))] = value;
    }

    public bool HasParameter<T>(string name) => _parameters.ContainsKey((name, typeof(T)));

    public bool RemoveParameter<T>(string name) => _parameters.Remove((name, typeof(T)));

    public bool TryGetParameter<T>(string name, out T value)
    {
        if (_parameters.TryGetValue((name, typeof(T)), out var boxed))
        {
            value = (T)boxed;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>The value, or the type's default when absent.</summary>
    public T GetParameter<T>(string name) => TryGetParameter<T>(name, out var value) ? value : default!;
}
