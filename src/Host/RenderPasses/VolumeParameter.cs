namespace Host.RenderPasses;

/// <summary>A value of a <see cref="VolumeComponent"/> with whether the profile overrides it (not overridden: the pass's own setting counts).</summary>
public class VolumeParameter<T>
{
    private T _value;

    public VolumeParameter(T value, bool overrideState = false)
    {
        _value = value;
        OverrideState = overrideState;
    }

    public virtual T Value
    {
        get => _value;
        set => _value = value;
    }

    public bool OverrideState { get; set; }

    /// <summary>Sets the value and marks it overridden.</summary>
    public void Override(T value)
    {
        Value = value;
        OverrideState = true;
    }

    public static implicit operator T(VolumeParameter<T> parameter) => parameter.Value;
}
