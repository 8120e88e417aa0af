namespace Host.Materials;

/// <summary>Values one renderer draws with over its shared material's, without a material of its own.</summary>
public sealed class MaterialPropertyBlock : ShaderValues
{
    public void Clear() => ClearValues();

    public void CopyFrom(MaterialPropertyBlock other)
    {
        ArgumentNullException.ThrowIfNull(other);
        ClearValues();
        CopyValuesFrom(other);
    }
}
