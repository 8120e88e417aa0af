namespace Host.Objects;

/// <summary>Names for the 32 object layers; "Default" is 0 and "UI" is 5, others are defined by the game.</summary>
public sealed class LayerRegistry
{
    public const int LAYER_COUNT = 32;
    public const int DEFAULT = 0;
    public const int UI = 5;
    private const int FIRST_GAME_LAYER = 8;

    private readonly string?[] _names = new string?[LAYER_COUNT];

    public LayerRegistry()
    {
        _names[DEFAULT] = "Default";
        _names[UI] = "UI";
    }

    /// <summary>The layer's number, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    /// <summary>The layer's name, or an empty string for an unnamed layer.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < LAYER_COUNT ? _names[layer] ?? string.Empty : string.Empty;

    /// <summary>Gives a name a layer number (the existing one when the name is known).</summary>
    public int Define(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var existing = NameToLayer(name);
        if (existing >= 0)
        {
            return existing;
        }
        for (var i = FIRST_GAME_LAYER; i < LAYER_COUNT; i++)
        {
            if (_names[i] == null)
            {
                _names[i] = name;
                return i;
            }
        }
        throw new InvalidOperationException($"No free layer left for \"{name}\".");
    }

    /// <summary>A bit mask of the named layers, for culling and queries.</summary>
    public int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }
}
