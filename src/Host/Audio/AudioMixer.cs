namespace Host.Audio;

/// <summary>
/// The buses of an audio system (under "Master") and its exposed parameters: named values such as "MusicVolume"
/// (decibels) or "MusicPitch" (a factor), each bound to a property of a bus.
/// </summary>
public sealed class AudioMixer
{
    public const string MASTER = "Master";

    private readonly Dictionary<string, AudioBus> _buses = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal);

    internal AudioMixer()
    {
        Master = new AudioBus(MASTER, null);
        _buses.Add(MASTER, Master);
    }

    public AudioBus Master { get; }

    public IEnumerable<AudioBus> Buses => _buses.Values;

    public IEnumerable<string> ParameterNames => _parameters.Keys;

    /// <summary>The bus of that name, made under <paramref name="parent"/> (the master bus when null) when it is new.</summary>
    public AudioBus GetOrAddBus(string name, string? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_buses.TryGetValue(name, out var existing))
        {
            return existing;
        }
        var above = string.IsNullOrEmpty(parent) ? Master : GetOrAddBus(parent);
        var bus = new AudioBus(name, above);
        _buses.Add(name, bus);
        return bus;
    }

    public bool TryGetBus(string name, out AudioBus bus) => _buses.TryGetValue(name, out bus!);

    /// <summary>Binds a named value to a property of a bus (made when missing); the bus's current value becomes the value's.</summary>
    public void ExposeParameter(string name, string bus, MixerParameterKind kind)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var target = GetOrAddBus(bus);
        var value = kind == MixerParameterKind.Pitch ? target.Pitch : target.VolumeDecibels;
        _parameters[name] = new Parameter(target, kind, value);
    }

    /// <summary>Sets an exposed value; false when no parameter has that name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_parameters.TryGetValue(name, out var parameter))
        {
            return false;
        }
        parameter.Value = value;
        if (parameter.Kind == MixerParameterKind.Pitch)
        {
            parameter.Bus.Pitch = value;
        }
        else
        {
            parameter.Bus.VolumeDecibels = value;
        }
        return true;
    }

    /// <summary>Reads an exposed value as it was last set; false when no parameter has that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (_parameters.TryGetValue(name, out var parameter))
        {
            value = parameter.Value;
            return true;
        }
        value = 0f;
        return false;
    }

    private sealed class Parameter
    {
        public Parameter(AudioBus bus, MixerParameterKind kind, float value)
        {
            Bus = bus;
            Kind = kind;
            Value = value;
        }

        public AudioBus Bus { get; }

        public MixerParameterKind Kind { get; }

        public float Value { get; set; }
    }
}
