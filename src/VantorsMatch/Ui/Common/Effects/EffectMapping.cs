using Host.Objects;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>
/// One entry of the effects' mapping: the effect type, its template (a particle system or any other object) and the
/// size of its pool, which is also how many instances are made ahead of play.
/// </summary>
public sealed class EffectMapping
{
    /// <summary>A label for the designers; the game does not read it.</summary>
    public string Name { get; set; } = string.Empty;

    public EffectType Type { get; set; }

    /// <summary>The template when the effect is a particle system (it carries one on its root).</summary>
    public GameObjectTemplate? ParticleSystem { get; set; }

    /// <summary>The template when the effect is any other object.</summary>
    public GameObjectTemplate? EffectObject { get; set; }

    public int PoolSize { get; set; }
}
