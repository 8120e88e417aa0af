/*
 * Keeps sprites cut from one shared texture under unique names: Add builds and stores each one,
 * and TryGet and Get look it up, differing in how they report a missing name.
 */
namespace Host.Drawing;

/// <summary>Named sprites cut from one texture.</summary>
public sealed class SpriteAtlas
{
    /// <summary>
    /// Ordinal keys make names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(Texture texture, string name = "")
    {
        Texture = texture;
        Name = name;
    }

    public Texture Texture { get; }

    public string Name { get; }

    public int Count => _sprites.Count;

    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>Cuts a sprite from the atlas texture; the region is in pixels from the texture's top-left corner.</summary>
    public Sprite Add(string name, float x, float y, float width, float height, Insets border = default,
        float pixelsPerUnit = Sprite.DEFAULT_PIXELS_PER_UNIT)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The Sprite constructor throws on a region outside the texture, before anything is
        // stored. A negative width or height reaches to the texture's edge, and the pivot is the
        // centre.
        var sprite = new Sprite(Texture, name, x, y, width, height, border, pixelsPerUnit);
        // A duplicate name throws and leaves the first sprite in place.
        if (!_sprites.TryAdd(name, sprite))
        {
            throw new ArgumentException($"The atlas \"{Name}\" already has a sprite \"{name}\".", nameof(name));
        }
        return sprite;
    }

    /// <summary>
    /// On false the sprite is null despite its non-nullable type.
    /// </summary>
    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"The atlas \"{Name}\" has no sprite \"{name}\".");
}
