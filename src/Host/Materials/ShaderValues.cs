/*
 * Keeps values in two dictionaries keyed by ShaderProperty number: floats, ints, colours and
 * vectors all as Vector4, and textures apart. Overloads that take a name look up its number and go
 * on with that. Version lets a reader that kept an earlier number see that something may have
 * changed since.
 */
using System.Numerics;
using Host.Drawing;

namespace Host.Materials;

/// <summary>Named shader values (floats and vectors as four floats, textures) of a material, a property block or the globals.</summary>
public abstract class ShaderValues
{
    private readonly Dictionary<int, Vector4> _vectors = new();
    private readonly Dictionary<int, Texture?> _textures = new();

    /// <summary>Grows whenever a value changes.</summary>
    public int Version { get; private set; }

    public bool IsEmpty => _vectors.Count == 0 && _textures.Count == 0;

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.ToId(name), value);

    /// <summary>
    /// A float fills X and zeroes the rest: 0.5 is stored as (0.5, 0, 0, 0) and replaces any vector
    /// under the same number.
    /// </summary>
    public void SetFloat(int id, float value) => SetVector(id, new Vector4(value, 0f, 0f, 0f));

    public float GetFloat(string name) => GetFloat(ShaderProperty.ToId(name));

    public float GetFloat(int id) => TryGetVector(id, out var value) ? value.X : 0f;

    /// <summary>
    /// Stored as a float, so not every whole number beyond 16,777,216 stays exact.
    /// </summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.ToId(name), value);

    public void SetVector(int id, Vector4 value)
    {
        // Writing an equal value leaves Version alone, so setting the same value every frame does
        // not look like a change.
        if (_vectors.TryGetValue(id, out var old) && old == value)
        {
            return;
        }
        _vectors[id] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => GetVector(ShaderProperty.ToId(name));

    public Vector4 GetVector(int id) => TryGetVector(id, out var value) ? value : Vector4.Zero;

    /// <summary>A colour as four floats from 0 to 1.</summary>
    public void SetColor(string name, Color color) => SetVector(ShaderProperty.ToId(name), ToVector(color));

    public void SetColor(int id, Color color) => SetVector(id, ToVector(color));

    public Color GetColor(string name) => ToColor(GetVector(name));

    public void SetTexture(string name, Texture? texture) => SetTexture(ShaderProperty.ToId(name), texture);

    public void SetTexture(int id, Texture? texture)
    {
        if (_textures.TryGetValue(id, out var old) && old == texture)
        {
            return;
        }
        // Null is stored as an entry too: TryGetTexture then returns true with a null texture, and
        // IsEmpty is false.
        _textures[id] = texture;
        Version++;
    }

    public Texture? GetTexture(string name) => GetTexture(ShaderProperty.ToId(name));

    public Texture? GetTexture(int id) => _textures.TryGetValue(id, out var texture) ? texture : null;

    public bool HasProperty(string name)
    {
        var id = ShaderProperty.ToId(name);
        return _vectors.ContainsKey(id) || _textures.ContainsKey(id);
    }

    public bool TryGetVector(int id, out Vector4 value) => _vectors.TryGetValue(id, out value);

    public bool TryGetTexture(int id, out Texture? texture) => _textures.TryGetValue(id, out texture);

    /// <summary>Forgets the value or texture of that property, so that the next source (or the default) applies again.</summary>
    public void Remove(int id)
    {
        // The single | runs both removals; with || a removed vector would leave a texture under
        // the same number in place.
        if (_vectors.Remove(id) | _textures.Remove(id))
        {
            Version++;
        }
    }

    public void ClearValues()
    {
        if (IsEmpty)
        {
            return;
        }
        _vectors.Clear();
        _textures.Clear();
        Version++;
    }

    /// <summary>
    /// Merges rather than replaces: entries of the other object win, and those only this one has
    /// stay. Version grows by one per call, even when nothing differs.
    /// </summary>
    protected void CopyValuesFrom(ShaderValues other)
    {
        foreach (var (id, value) in other._vectors)
        {
            _vectors[id] = value;
        }
        foreach (var (id, texture) in other._textures)
        {
            _textures[id] = texture;
        }
        Version++;
    }

    public static Vector4 ToVector(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>
    /// Clamping comes before the cast because a byte cannot hold results outside 0 to 255. An input
    /// of 2 gives 255; 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    public static Color ToColor(Vector4 value) => new(
        (byte)MathF.Round(Math.Clamp(value.X, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(value.Y, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(value.Z, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(value.W, 0f, 1f) * 255f));
}
